namespace Pawland.Game.Minigames.Sprint;

/// <summary>The race's numbers: the power slider's zones and the rivals' speed draw.</summary>
public static class SprintSpeeds
{
    public const float Start = 3.7f;
    public const float Lowest = 0.8f;
    public const float Highest = 3.7f;
    public const float DecayPerSecond = 0.5f;
    public const float SliderRate = 32f;
    public const float SliderMax = 100f;
    public const float RivalRedraw = 1.5f;

    /// <summary>The speed a tap at slider value <paramref name="v"/> gives.</summary>
    public static float Zone(float v) => v switch
    {
        < 13f => 1.0f,
        < 25f => 1.7f,
        < 44f => 2.7f,
        < 57f => 3.7f,
        < 76f => 2.7f,
        < 88f => 1.7f,
        _ => 1.0f,
    };

    /// <summary>A rival's speed for a draw n from 0 to 100.</summary>
    public static float Rival(int n) => n switch
    {
        <= 79 => 3.7f,
        <= 94 => 2.7f,
        <= 97 => 1.7f,
        _ => 1.0f,
    };
}
