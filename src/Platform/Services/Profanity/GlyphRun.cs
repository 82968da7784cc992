namespace Pawland.Platform.Services.Profanity;

/// <summary>
/// Consecutive units of a token that read the same, so "fuuuck" walks like "fuck". <see cref="Second"/> is
/// already '\0' where the token does not allow the second reading.
/// </summary>
internal readonly record struct GlyphRun(char First, char Second, int Count, bool DigitsOnly, int FirstUnit, int LastUnit);
