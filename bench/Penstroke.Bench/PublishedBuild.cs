using System.Diagnostics;

namespace Penstroke.Bench;

/// <summary>
/// A project published the way players get the game (self-contained linux-x64, Release, with the
/// ahead-of-time compilation the build settings ask for), into a folder of the benchmark's own, so
/// start-up is measured on what is installed rather than on a development build.
/// </summary>
public static class PublishedBuild
{
    public const string RuntimeIdentifier = "linux-x64";

    /// <summary>Publishes the project at <paramref name="projectPath"/> (relative to the repository) and returns the path of its executable.</summary>
    public static string Publish(string projectPath, string executableName)
    {
        var repository = RepositoryRoot();
        // Inside the repository's own build output, so benches of two checkouts never share a folder.
        var output = Path.Combine(repository, "bench", "Penstroke.Bench", "bin", "published", executableName);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["publish", Path.Combine(repository, projectPath), "-c", "Release", "-r", RuntimeIdentifier, "--self-contained",
                     "-o", output, "-v", "q", "-nologo"])
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet publish did not start");
        var said = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"dotnet publish {projectPath} failed:\n{said.Result}{errors.Result}");
        return Path.Combine(output, executableName);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Penstroke.slnx"))) return folder.FullName;
        }

        throw new DirectoryNotFoundException("The repository, to publish the game from, was not found above the benchmark.");
    }
}
