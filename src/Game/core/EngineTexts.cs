using Pawland.Platform.Core;

namespace Pawland.Game.Core;

public static class EngineTexts
{
    /// <summary>The engine's text tables (see <see cref="TextTables"/>).</summary>
    public static TextTables Texts(this Engine engine) => engine.Services.Single<TextTables>();
}
