using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// "window.json" in the data folder: the window's placement, written on quit and read at the next start.
/// <code>{ "version": 1, "width": 540, "height": 960, "x": 120, "y": 80, "fullscreen": false }</code>
/// A file that cannot be used is logged and ignored: the window opens as it would on a first start,
/// and the next quit writes a good file over it. Writes go through <see cref="AtomicFile"/>, so a
/// crash never leaves half a file.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";
    public const int Version = 1;

    // Five numbers and a flag fit in a few dozen bytes; anything much larger is not this file.
    private const int MaxBytes = 4096;

    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = 4, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The remembered placement, or null when there is none or it cannot be used (logged).</summary>
    public static WindowPlacement? Read(string dataDirectory, ILog log)
    {
        var path = PathIn(dataDirectory);
        try
        {
            using var file = RegularFile.OpenRead(path);
            if (file.Length > MaxBytes) throw new InvalidDataException($"{file.Length} bytes is too large for a window placement");
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return Parse(bytes);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Warning($"Window: {FileName} ignored ({ex.Message}); the window opens at its usual size");
            return null;
        }
    }

    /// <summary>Replaces the file with <paramref name="placement"/>; false (logged) when the disk refuses.</summary>
    public static bool Write(string dataDirectory, WindowPlacement placement, ILog log)
    {
        try
        {
            AtomicFile.Write(PathIn(dataDirectory), Format(placement), readBack => Parse(readBack) == placement);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Error($"Window: could not save {FileName} ({ex.Message})");
            return false;
        }
    }

    public static byte[] Format(WindowPlacement placement)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteNumber("width", placement.Width);
            writer.WriteNumber("height", placement.Height);
            writer.WriteNumber("x", placement.X);
            writer.WriteNumber("y", placement.Y);
            writer.WriteBoolean("fullscreen", placement.Fullscreen);
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>The placement in <paramref name="json"/>; <see cref="InvalidDataException"/> says what is wrong with it.</summary>
    public static WindowPlacement Parse(ReadOnlyMemory<byte> json)
    {
        try
        {
            using var document = JsonText.Parse(json, Reading);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
            var version = Int(root, "version");
            if (version != Version) throw new InvalidDataException($"version {version} is not {Version}");
            var placement = new WindowPlacement(Int(root, "width"), Int(root, "height"), Int(root, "x"), Int(root, "y"), Flag(root, "fullscreen"));
            return placement.Problem() is { } problem ? throw new InvalidDataException(problem) : placement;
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"not JSON: {ex.Message}", ex);
        }
    }

    private static int Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new InvalidDataException($"\"{name}\" is missing or not a whole number");

    private static bool Flag(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw new InvalidDataException($"\"{name}\" is missing or not true or false");
}
