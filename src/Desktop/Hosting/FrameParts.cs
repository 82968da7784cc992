namespace Pawland.Desktop.Hosting;

/// <summary>
/// One frame's parts: milliseconds of update, drawing, presenting and the frame limiter's wait, and what it
/// asked of the driver (draw calls, meshes and textures sent, of them sent again after a change).
/// </summary>
internal readonly record struct FrameParts(double UpdateMs, double DrawMs, double PresentMs, double WaitMs, int DrawCalls, int Uploads, int Reuploads);
