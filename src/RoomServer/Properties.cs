using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Pawland.RoomServer.Tests")]
