namespace Pawland.Platform.Services.Web;

/// <summary>The end of a web request: how it went and, on success, the text it brought.</summary>
public sealed record WebResponse(WebResultKind Kind, string Text, string Error = "")
{
    public bool IsSuccess => Kind == WebResultKind.Success;
}
