using System.Globalization;
using System.Text.Json;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// "remote-config.json" in the data folder: the <see cref="RemoteConfigState"/> as JSON, for a person to
/// read. Written through <see cref="AtomicFile"/>, so a crash leaves the old file or the new one.
/// A file that cannot be used is set aside, never deleted, and the client starts without it.
/// Holds no state and logs nothing, so a write may run on any thread.
/// </summary>
internal sealed class RemoteConfigFile(string path)
{
    public const string FileName = "remote-config.json";

    // A sound file holds two capped answers and two dates; anything far larger is not ours.
    private const int MaxFileBytes = 1024 * 1024;

    public string FilePath { get; } = path;

    /// <summary>The stored state; <see cref="RemoteConfigState.Empty"/> when there is no file, or when it is damaged, with the note to log.</summary>
    public RemoteConfigState Load(RemoteConfigOptions options, out string? damageNote)
    {
        damageNote = null;
        try
        {
            byte[] bytes;
            using (var file = RegularFile.OpenRead(FilePath))
            {
                if (file.Length > MaxFileBytes) return SetAside($"it is larger than {MaxFileBytes} bytes", options, out damageNote);
                bytes = new byte[file.Length];
                file.ReadExactly(bytes);
            }

            var state = Parse(bytes, options, out var problem);
            return state ?? SetAside(problem, options, out damageNote);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return RemoteConfigState.Empty;
        }
        catch (NotRegularFileException error)
        {
            return SetAside(error.Message, options, out damageNote);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            damageNote = $"Remote config: {FileName} could not be read ({error.Message}); starting without it";
            return RemoteConfigState.Empty;
        }
    }

    /// <summary>Replaces the file with <paramref name="state"/>; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the disk refuses.</summary>
    public void Write(RemoteConfigState state)
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            if (state.LastFetchTime != DateTime.MinValue) json.WriteString("lastFetchTime", state.LastFetchTime.ToString("O", CultureInfo.InvariantCulture));
            if (state.ThrottledUntil != DateTime.MinValue) json.WriteString("throttledUntil", state.ThrottledUntil.ToString("O", CultureInfo.InvariantCulture));
            json.WritePropertyName("active");
            RemoteParameters.Write(json, state.Active);
            if (state.Fetched is { } fetched)
            {
                json.WritePropertyName("fetched");
                RemoteParameters.Write(json, fetched);
            }
            json.WriteEndObject();
        }

        AtomicFile.Write(FilePath, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }

    private static RemoteConfigState? Parse(byte[] bytes, RemoteConfigOptions options, out string problem)
    {
        problem = "";
        try
        {
            using var document = JsonText.Parse(bytes, RemoteParameters.DocumentOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return null;
            }

            var state = RemoteConfigState.Empty;
            foreach (var property in root.EnumerateObject())
            {
                switch (property.Name)
                {
                    case "lastFetchTime" when Time(property.Value) is { } time:
                        state = state with { LastFetchTime = time };
                        break;
                    case "throttledUntil" when Time(property.Value) is { } time:
                        // A hand-edited date far ahead must not stop fetching for good.
                        var latest = options.UtcNow() + options.MaxThrottle;
                        state = state with { ThrottledUntil = time > latest ? latest : time };
                        break;
                    case "active" when RemoteParameters.Read(property.Value, options, out _) is { } active:
                        state = state with { Active = active };
                        break;
                    case "fetched" when RemoteParameters.Read(property.Value, options, out _) is { } fetched:
                        state = state with { Fetched = fetched };
                        break;
                    default:
                        problem = $"\"{Shorten(property.Name)}\" is unknown or unusable";
                        return null;
                }
            }

            return state;
        }
        catch (JsonException error)
        {
            problem = $"it is not valid JSON ({error.Message})";
            return null;
        }
    }

    private RemoteConfigState SetAside(string problem, RemoteConfigOptions options, out string note)
    {
        try
        {
            var aside = CorruptFile.SetAside(FilePath, options.UtcNow());
            note = $"Remote config: {FileName} is damaged ({problem}); set aside as {Path.GetFileName(aside)}, starting without it";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            note = $"Remote config: {FileName} is damaged ({problem}) and could not be set aside ({error.Message}); starting without it";
        }

        return RemoteConfigState.Empty;
    }

    private static DateTime? Time(JsonElement value) =>
        value.ValueKind == JsonValueKind.String
        && DateTime.TryParse(value.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : null;

    private static string Shorten(string name) => name.Length <= 40 ? name : name[..40] + "…";
}
