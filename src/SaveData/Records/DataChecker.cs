using System.Globalization;
using System.Text;
using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// A parsed plain record (sequence, device identifier, JSON) and, as statics, the sequence table and
/// this device's identifier. A record is accepted only when its sequence equals the table's and its
/// identifier equals this device's, which refuses an older copy put back in place and a copy from
/// another device.
/// </summary>
public sealed class DataChecker
{
    /// <summary>Digits of the sequence number in a plain record.</summary>
    public const int SEQ_LENGTH = 15;

    /// <summary>Characters of the device identifier in a plain record.</summary>
    public const int DUID_LENGTH = 10;

    /// <summary>Name of the sequence file in the persistent data folder.</summary>
    public const string SEQUENCE_FILE_NAME = "sequence";

    private const string UnsupportedDevice = "unsupported";
    private const char Separator = ';';

    /// <summary>Parses a plain record. Throws <see cref="FormatException"/> when it is too short or does not start with the sequence digits.</summary>
    public DataChecker(string key, string finalString)
    {
        ArgumentNullException.ThrowIfNull(finalString);
        if (finalString.Length < SEQ_LENGTH + DUID_LENGTH)
        {
            throw new FormatException($"A save record needs at least {SEQ_LENGTH + DUID_LENGTH} characters.");
        }
        var digits = finalString.AsSpan(0, SEQ_LENGTH);
        if (digits.ContainsAnyExceptInRange('0', '9'))
        {
            throw new FormatException($"A save record must start with {SEQ_LENGTH} digits.");
        }
        this.key = key;
        this.finalString = finalString;
        seq = long.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        duid = finalString.Substring(SEQ_LENGTH, DUID_LENGTH);
        json = finalString[(SEQ_LENGTH + DUID_LENGTH)..];
    }

    /// <summary>This device's identifier as records carry it: exactly <see cref="DUID_LENGTH"/> characters.</summary>
    public static string myDUID => SaveStore.Current.DeviceId;

    /// <summary>The sequence table: record key to the sequence number of its last save.</summary>
    public static IReadOnlyDictionary<string, long> seqDic => SaveStore.Current.Sequences;

    /// <summary>The sequence file's full path.</summary>
    public static string SEQUENCE_FILE_PATH => SaveStore.Current.SequencePath;

    public string key { get; }

    /// <summary>The whole plain record.</summary>
    public string finalString { get; }

    public long seq { get; }

    public string duid { get; }

    public string json { get; }

    /// <summary>The plain record for the next save of <paramref name="key"/>; a key not yet in the table enters it with 0.</summary>
    public static string GetFinalString(string key, string json)
    {
        var table = SaveStore.Current.Sequences;
        if (!table.TryGetValue(key, out var current))
        {
            table.Add(key, 0);
        }
        return (current + 1).ToString(CultureInfo.InvariantCulture).PadLeft(SEQ_LENGTH, '0') + myDUID + json;
    }

    /// <summary>
    /// Raises the key's sequence and rewrites the sequence file. When the write fails the failure is
    /// logged, the table keeps its old value and false is returned: the record file just written then
    /// no longer matches, and a later load falls back to the record's last good copy.
    /// </summary>
    public static bool IncAndSaveSequence(string key, out long sequence)
    {
        var store = SaveStore.Current;
        store.Sequences.TryGetValue(key, out var previous);
        sequence = previous + 1;
        store.Sequences[key] = sequence;
        try
        {
            SafeFile.Write(store.SequencePath, BaoMat.MaHoa(SequenceText(store.Sequences)), IsSequenceFile, store.Files);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            store.Sequences[key] = previous;
            sequence = previous;
            return false;
        }
    }

    /// <summary>
    /// Fills the table from the sequence file, or from its last good copy when the file is damaged. When
    /// neither can be read whole, the pairs before the damage are kept, so only the records after it are refused.
    /// </summary>
    public static void LoadSequence()
    {
        var store = SaveStore.Current;
        List<(string Key, long Sequence)>? partial = null;
        bool IsWhole(byte[] bytes)
        {
            var pairs = new List<(string Key, long Sequence)>();
            if (!BaoMat.TryDecrypt(bytes, out var text))
            {
                // Noise, not a sequence file: none of it can be trusted.
                partial ??= pairs;
                return false;
            }
            try
            {
                ParseSequence(text, pairs);
                if (pairs.Count > 0)
                {
                    return true;
                }
                // The game never writes an empty table.
                partial ??= pairs;
                return false;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // The file read first is the current one: its pairs are the ones to keep.
                partial ??= pairs;
                return false;
            }
        }
        byte[]? data;
        try
        {
            data = SafeFile.Read(store.SequencePath, IsWhole, store.Files);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return;
        }
        var loaded = data is null ? partial : ParseSequence(BaoMat.GiaiMa(data));
        foreach (var (key, sequence) in loaded ?? [])
        {
            store.Sequences.Add(key, sequence);
        }
    }

    /// <summary>True when the record's sequence differs from the table's (0 for a key not in it); logs the corruption.</summary>
    public bool SequenceNotOk()
    {
        var expected = ExpectedSequence(key);
        if (expected == seq)
        {
            return false;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Save file is corrupted: Sequence correct={0}, current={1}", expected, seq));
        return true;
    }

    /// <summary>True when the record was written on another device; logs the corruption.</summary>
    public bool DUIDNotOk()
    {
        if (duid == myDUID)
        {
            return false;
        }
        Log.Error("Save file is corrupted: DUID correct=" + myDUID + ", current=" + duid);
        return true;
    }

    /// <summary>Pads or cuts a platform identifier to the record's width; "n/a" becomes "unsupported".</summary>
    internal static string FormatDeviceId(string raw)
    {
        var text = raw == DeviceIdentity.Unsupported ? UnsupportedDevice : raw;
        return text.PadRight(DUID_LENGTH, 'x')[..DUID_LENGTH];
    }

    /// <summary>Both checks, without logging: whether the record is the one the table expects from this device.</summary>
    internal bool IsCurrent() => seq == ExpectedSequence(key) && duid == myDUID;

    /// <summary>Decrypts and parses record bytes; throws when they are not a record.</summary>
    internal static DataChecker Parse(string key, byte[] bytes) => new(key, BaoMat.GiaiMa(bytes));

    /// <summary>
    /// What record bytes are to a writer about to replace them: this device's current record of
    /// <paramref name="key"/> (kept as the last good copy), a sound record that is not current (such as one whose
    /// save was cut short before the sequence file was written, or one from another device: replaced), or damaged.
    /// </summary>
    internal static FileCheck CheckRecord(string key, byte[] bytes)
    {
        if (!BaoMat.TryDecrypt(bytes, out var text))
        {
            return FileCheck.Damaged;
        }
        try
        {
            return new DataChecker(key, text).IsCurrent() ? FileCheck.Good : FileCheck.Stale;
        }
        catch (FormatException)
        {
            return FileCheck.Damaged;
        }
    }

    /// <summary>
    /// Whether record bytes are this device's save that was cut short after the record was written and before
    /// the sequence file was: one step ahead of the table. That is an ordinary crash, not a corrupted file.
    /// </summary>
    internal static bool IsInterruptedSave(string key, byte[] bytes)
    {
        try
        {
            // Only for a key the table holds: without the table's word every record is refused alike.
            var record = Parse(key, bytes);
            return SaveStore.Current.Sequences.TryGetValue(key, out var expected) && record.seq == expected + 1 && record.duid == myDUID;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or System.Security.Cryptography.CryptographicException)
        {
            return false;
        }
    }

    internal static string SequenceText(IEnumerable<KeyValuePair<string, long>> table)
    {
        var text = new StringBuilder();
        foreach (var (key, sequence) in table)
        {
            text.Append(key).Append(Separator).Append(sequence.ToString(CultureInfo.InvariantCulture)).Append(Separator);
        }
        return text.ToString();
    }

    /// <summary>Key and sequence pairs of a sequence text; an odd last piece is ignored. Throws on a bad number or a repeated key.</summary>
    internal static List<(string Key, long Sequence)> ParseSequence(string text)
    {
        var pairs = new List<(string Key, long Sequence)>();
        ParseSequence(text, pairs);
        return pairs;
    }

    /// <summary>Adds the pairs of a sequence text to <paramref name="pairs"/> in order; on a throw the pairs before the fault are there.</summary>
    private static void ParseSequence(string text, List<(string Key, long Sequence)> pairs)
    {
        var pieces = text.Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; 2 * i + 1 < pieces.Length; i++)
        {
            var key = pieces[2 * i];
            var sequence = long.Parse(pieces[2 * i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            if (!seen.Add(key))
            {
                throw new FormatException("The sequence file names a record twice.");
            }
            pairs.Add((key, sequence));
        }
    }

    private static long ExpectedSequence(string key) => SaveStore.Current.Sequences.TryGetValue(key, out var value) ? value : 0;

    private static bool IsSequenceFile(byte[] bytes)
        => BaoMat.TryDecrypt(bytes, out var text) && ParseSequence(text).Count > 0;
}
