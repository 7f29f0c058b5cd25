namespace Penstroke.Desktop;

/// <summary>The shape of the build-time commands that write files and exit (the icons, the sounds): each file named on stdout, or why it could not be written.</summary>
public static class FileWritingCommand
{
    /// <summary>Runs <paramref name="write"/>; returns the exit code: 0 with the files it wrote listed, or 1 with the reason on <paramref name="errors"/>.</summary>
    public static int Run(string what, string folder, Func<IReadOnlyList<string>> write, TextWriter output, TextWriter errors)
    {
        try
        {
            foreach (var path in write()) output.WriteLine(path);
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"penstroke: could not write the {what} into {folder}: {ex.Message}");
            return 1;
        }
    }
}
