using System.Text.RegularExpressions;
using Pawland.Game.Core;
using Pawland.Game.Scenes;

namespace Pawland.Game.Tests.Scenes;

/// <summary>
/// The scene builders sit on top: they assemble core, world, pet, online and minigame parts into scenes, and
/// nothing below them may use them back (the game's entry, which registers them, is above them).
/// </summary>
public sealed partial class LayeringTests
{
    private const string Builders = "Pawland.Game.Scenes";

    private static readonly Type[] GameTypes = typeof(SceneNames).Assembly.GetTypes();

    private static bool IsBuilder(Type type) => type.Namespace is { } name && (name == Builders || name.StartsWith(Builders + ".", StringComparison.Ordinal));

    private static bool IsBelowBuilders(Type type) =>
        type.Namespace is { } name && name.StartsWith("Pawland.Game.", StringComparison.Ordinal) && !IsBuilder(type);

    [Fact]
    public void No_type_below_the_scene_builders_uses_them()
    {
        var crossings = GameTypes.Where(IsBelowBuilders)
            .SelectMany(type => TypeReferences.Of(type).Where(IsBuilder).Select(used => $"{type.FullName} -> {used.FullName}"))
            .ToList();
        Assert.True(crossings.Count == 0, string.Join(Environment.NewLine, crossings));
    }

    [Fact]
    public void The_scan_sees_a_use_in_a_method_body()
    {
        // the game's entry registers the scenes; if the scan missed that, the test above would pass on nothing
        Assert.Contains(typeof(SceneCatalog), TypeReferences.Of(typeof(PawlandGame)));
    }

    // The compiler folds a constant into its users, so a name or number taken from a builder leaves no trace in
    // the assembly: the sources below the builders must not name them either.
    [Fact]
    public void No_source_below_the_scene_builders_names_them()
    {
        var builderNames = GameTypes.Where(type => IsBuilder(type) && !type.IsNested)
            .Select(type => type.Name.Split('`')[0])
            .Concat(GameTypes.Where(IsBuilder).Select(type => type.Namespace!).Where(name => name != Builders).Select(name => name[(Builders.Length + 1)..]))
            .ToHashSet();
        var root = SourceRoot();
        var crossings = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => IsBelowBuildersFile(Path.GetRelativePath(root, path)))
            .SelectMany(path => NamedBuilders(File.ReadAllText(path), builderNames).Select(name => $"{Path.GetRelativePath(root, path)}: {name}"))
            .ToList();
        Assert.True(crossings.Count == 0, string.Join(Environment.NewLine, crossings));
    }

    [Theory]
    [InlineData("using Pawland.Game.Scenes;", "Pawland.Game.Scenes")]
    [InlineData("int layer = Scenes.HomeWorldScene.FoodLayer;", "Scenes.HomeWorldScene")]
    [InlineData("var name = global::Pawland.Game.Scenes.SceneCatalog.Title;", "Pawland.Game.Scenes")]
    [InlineData("Engine.Scenes.LoadAsync(SceneNames.Title);", null)]
    [InlineData("// once read from Scenes.HomeWorldScene\nint layer = GameLayers.Food;", null)]
    [InlineData("/* Pawland.Game.Scenes */ int layer = 1;", null)]
    public void A_builder_is_seen_by_its_qualified_name_outside_comments(string source, string? expected)
    {
        var found = NamedBuilders(source, new HashSet<string> { "HomeWorldScene", "SceneCatalog" });
        Assert.Equal(expected is null ? [] : [expected], found);
    }

    private static bool IsBelowBuildersFile(string relative)
    {
        var folder = relative.Split(Path.DirectorySeparatorChar)[0];
        return folder != "scenes" && folder != "bin" && folder != "obj" && relative.Contains(Path.DirectorySeparatorChar);
    }

    private static List<string> NamedBuilders(string source, IReadOnlySet<string> builderNames)
    {
        var code = Comments().Replace(source, " ");
        return Qualified().Matches(code)
            .Select(match => match.Value)
            .Where(name => name.StartsWith("Pawland.", StringComparison.Ordinal) || builderNames.Contains(name["Scenes.".Length..]))
            .ToList();
    }

    private static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pawland.sln")))
                return Path.Combine(dir.FullName, "src", "Game");
        }
        throw new DirectoryNotFoundException("repository root (Pawland.sln) not found above the test output");
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comments();

    // a namespace-qualified use; a member access such as Engine.Scenes has a dot or a name before it
    [GeneratedRegex(@"\bPawland\.Game\.Scenes\b|(?<![\w.])Scenes\.\w+")]
    private static partial Regex Qualified();
}
