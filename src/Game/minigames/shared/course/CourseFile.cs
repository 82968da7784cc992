using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pawland.Game.Minigames.Course;

/// <summary>A minigame's course as its data file holds it: the sky, the camera, the props and named values.</summary>
public sealed class CourseFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public string SkyTop { get; set; } = "#8fd3ff";

    public string SkyHorizon { get; set; } = "#fff1d6";

    public string Ambient { get; set; } = "#8c8ca6";

    public float[] FogRange { get; set; } = [30, 120];

    public float[] CameraPosition { get; set; } = [0, 6, -8];

    public float[] CameraLookAt { get; set; } = [0, 0, 0];

    public float CameraFieldOfView { get; set; } = 50f;

    /// <summary>The sun's pitch and yaw, in degrees.</summary>
    public float[] Sun { get; set; } = [50, 30];

    public List<CourseProp> Props { get; set; } = new();

    /// <summary>Groups of props placed together as one object (the steering track's segment kinds).</summary>
    public Dictionary<string, List<CourseProp>> Templates { get; set; } = new();

    /// <summary>Named numbers the game reads (the finish line's distance, a field's size).</summary>
    public Dictionary<string, float> Values { get; set; } = new();

    /// <summary>Named points the game reads (spawn points).</summary>
    public Dictionary<string, float[][]> Points { get; set; } = new();

    [JsonIgnore]
    public string FileName { get; private set; } = "";

    /// <summary>The course file of a minigame, beside the program.</summary>
    public static string PathFor(string name) =>
        Path.Combine(AppContext.BaseDirectory, "content", "data", "minigames", name + ".json");

    /// <summary>Reads a course; throws <see cref="InvalidDataException"/> for a file that is not a course.</summary>
    public static CourseFile Load(string path)
    {
        try
        {
            var course = JsonSerializer.Deserialize<CourseFile>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException($"The course file {path} is empty.");
            course.FileName = Path.GetFileName(path);
            return course;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The course file {path} is not valid: {error.Message}", error);
        }
    }

    public float Value(string name) =>
        Values.TryGetValue(name, out var value) ? value : throw new InvalidDataException($"The course {FileName} has no value \"{name}\".");

    public float[][] PointList(string name) =>
        Points.TryGetValue(name, out var list) ? list : throw new InvalidDataException($"The course {FileName} has no points \"{name}\".");
}
