using System.Text.Json;

namespace Ashfront.Bench;

/// <summary>A run's figures as JSON, written beside the printed table so runs can be compared later.</summary>
public sealed record ResultFile(string Command, string Window, DateTimeOffset Measured, string Load, IReadOnlyList<BenchmarkResult> Results)
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    public void Write(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(this, Options));
    }

    /// <summary>Reads a result file; a missing or malformed one throws <see cref="InvalidDataException"/> naming the file.</summary>
    public static ResultFile Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<ResultFile>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException($"{path}: empty result file");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not a result file ({e.Message})", e);
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>The machine's load averages as <c>uptime</c> shows them, where the system tells them.</summary>
    public static string MachineLoad()
    {
        try
        {
            var fields = File.ReadAllText("/proc/loadavg").Split(' ');
            return fields.Length >= 3 ? $"{fields[0]} {fields[1]} {fields[2]}" : "unknown";
        }
        catch (IOException)
        {
            return "unknown";
        }
        catch (UnauthorizedAccessException)
        {
            return "unknown";
        }
    }
}
