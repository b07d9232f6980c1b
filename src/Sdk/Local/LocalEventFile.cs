using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The local record of analytics, attribution and log events: one JSON object a line, oldest first, kept
/// under <see cref="MAX_BYTES"/> by dropping the oldest lines. Written to the SDK's data folder, when it has
/// one, within a second of a change and when the world ends.
/// </summary>
public sealed class LocalEventFile
{
    /// <summary>Most bytes the file may hold.</summary>
    public const int MAX_BYTES = 256 * 1024;

    /// <summary>Trimming goes down to this many bytes, so that it does not run at every line.</summary>
    public const int TRIM_TO_BYTES = MAX_BYTES * 3 / 4;

    public const string FILE_NAME = "plinth_events.jsonl";

    // Game values can be NaN or infinite; they are kept as their names rather than failing the log call.
    private static readonly JsonSerializerOptions LineOptions = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    private static readonly WorldLocal<LocalEventFile> Current = new(static () => new LocalEventFile());

    private readonly LinkedList<string> _lines = new();
    private int _bytes;
    private bool _loaded;

    /// <summary>The event file of the current world.</summary>
    public static LocalEventFile Instance => Current.Value;

    /// <summary>Lines not yet written to disk.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Bytes the lines take, newlines included.</summary>
    public int Bytes => _bytes;

    public IReadOnlyCollection<string> Lines
    {
        get
        {
            EnsureLoaded();
            return _lines;
        }
    }

    /// <summary>Adds one event; <paramref name="fields"/> are written as its parameters.</summary>
    public void Append(string source, string name, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        EnsureLoaded();
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (key, value) in fields)
        {
            parameters[key] = value is null or string or bool or int or long or float or double ? value : Convert.ToString(value, CultureInfo.InvariantCulture);
        }
        var line = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["time"] = AppUtils.CurrentTimeMiliseconds(),
            ["source"] = source,
            ["name"] = name,
            ["params"] = parameters,
        }, LineOptions);
        Add(line);
        IsDirty = true;
        World.Current.GetSystem<LocalEventFlusher>();
    }

    /// <summary>Writes the lines to the data folder when something changed and there is a folder.</summary>
    public void Flush()
    {
        if (!IsDirty || SdkFiles.PathOf(FILE_NAME) is not { } path)
        {
            return;
        }
        var text = new StringBuilder(_bytes);
        foreach (var line in _lines)
        {
            text.Append(line).Append('\n');
        }
        if (SdkFiles.WriteText(path, text.ToString()))
        {
            IsDirty = false;
        }
    }

    private void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }
        _loaded = true;
        if (SdkFiles.PathOf(FILE_NAME) is not { } path)
        {
            return;
        }
        foreach (var line in ReadNewest(path).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            Add(line);
        }
    }

    /// <summary>
    /// The newest lines of the file that fit under <see cref="MAX_BYTES"/>: however large the file grew (by
    /// hand, or by another program), only its last part is read, so memory stays bounded. The line cut at
    /// the start of that part is dropped. A missing file gives nothing; its last good copy is not used.
    /// </summary>
    private static string ReadNewest(string path)
    {
        var files = SafeFile.CurrentFileSystem;
        try
        {
            SafeFile.ClearTemporaries(path, static _ => true, files);
            if (!files.FileExists(path))
            {
                return "";
            }
            if (files.ReadAtMost(path, MAX_BYTES) is { } whole)
            {
                return Encoding.UTF8.GetString(whole);
            }
            using var stream = files.OpenRead(path);
            stream.Seek(-MAX_BYTES, SeekOrigin.End);
            var tail = new byte[MAX_BYTES];
            var read = 0;
            int n;
            while (read < tail.Length && (n = stream.Read(tail, read, tail.Length - read)) > 0)
            {
                read += n;
            }
            var text = Encoding.UTF8.GetString(tail, 0, read);
            var firstBreak = text.IndexOf('\n', StringComparison.Ordinal);
            return firstBreak < 0 ? "" : text[(firstBreak + 1)..];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read: {exception.Message}");
            return "";
        }
    }

    private void Add(string line)
    {
        var size = Encoding.UTF8.GetByteCount(line) + 1;
        if (size > MAX_BYTES)
        {
            return;
        }
        _lines.AddLast(line);
        _bytes += size;
        if (_bytes <= MAX_BYTES)
        {
            return;
        }
        while (_bytes > TRIM_TO_BYTES && _lines.First is { } oldest)
        {
            _bytes -= Encoding.UTF8.GetByteCount(oldest.Value) + 1;
            _lines.RemoveFirst();
        }
    }
}
