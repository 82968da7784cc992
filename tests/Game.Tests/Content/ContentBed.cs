/*
 * Wraps a GameTestBed and registers the pet content on its engine, so that tests can load items by
 * path.
 */
using Pawland.Game.Content;

namespace Pawland.Game.Tests.Content;

/// <summary>A headless engine with the pet content registered.</summary>
internal sealed class ContentBed : IDisposable
{
    public ContentBed()
    {
        Bed = new GameTestBed();
        PetContent.Register(Bed.Engine.Resources);
    }

    public GameTestBed Bed { get; }

    public Platform.Core.Engine Engine => Bed.Engine;

    public void Dispose() => Bed.Dispose();
}
