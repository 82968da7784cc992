namespace Pawland.Desktop.Cli;

/// <summary>Either the options or one sentence saying what is wrong with the command line.</summary>
internal sealed record CommandLineResult(DesktopOptions? Options, string? Error)
{
    public bool IsValid => Options is not null;
}
