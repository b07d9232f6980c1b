/*
 * Checks what JsonFields writes and reads for plain objects, and that a SerializableDictionary
 * survives cloning. Profile mixes fields that are stored with fields that are not, and it is
 * written to text, searched for names, and read back. Reading is tolerant of values that do not
 * fit, which are skipped, and strict about malformed text, which throws. The last test leaves JSON
 * aside and clones a template whose component holds the dictionary.
 */
namespace Marrowby.Engine.Tests;

public sealed class JsonFieldsTests : WorldFixture
{
    /// <summary>
    /// Calm is the zero value, so a Mood that was not read shows up as Calm.
    /// </summary>
    public enum Mood
    {
        Calm,
        Angry,
    }

    /// <summary>
    /// Field names appear in the text exactly as written here, and the tests search for them, so
    /// renaming a field changes the stored form.
    /// </summary>
    [Serializable]
    public sealed class Profile
    {
        public int candy;
        public float volume = 0.5f;
        public string name = "";
        public Mood mood;
        public Vector3 spawn;
        public List<int> unlocked = [];
        public int[] scores = [];
        public Inner? inner;
        public SerializableDictionary<string, int> skins = new();
        /// <summary>
        /// An ordinary Dictionary is not stored, unlike the SerializableDictionary above. The
        /// "kept" entry lets a test see that reading left it alone.
        /// </summary>
        public Dictionary<string, int> plain = new() { ["kept"] = 1 };
        public Action? notStored;
        public SceneObject? notStoredEither;

        /// <summary>
        /// The attribute brings a private field into the text under its own name; the unmarked
        /// private field next to it is left out.
        /// </summary>
        [Serialized]
        private int _secret;

        private int _unmarked;

        public int Secret
        {
            get => _secret;
            set => _secret = value;
        }

        public int Unmarked
        {
            get => _unmarked;
            set => _unmarked = value;
        }
    }

    [Serializable]
    public sealed class Inner
    {
        public double ratio;
        /// <summary>
        /// A field typed as object gives no type to build, so it stays null when read.
        /// </summary>
        public object? anything;
    }

    [Fact]
    public void PublicAndMarkedFieldsRoundTripInTheInvariantCulture()
    {
        var profile = new Profile
        {
            candy = 12,
            volume = 0.1f,
            name = "Pilfrey \"P\"",
            mood = Mood.Angry,
            spawn = new Vector3(1.5f, -2f, 3.25f),
            unlocked = [1, 2],
            scores = [7],
            inner = new Inner { ratio = 1e-7 },
            Secret = 9,
            Unmarked = 5,
            notStoredEither = new SceneObject("x"),
        };
        profile.skins["hat"] = 3;
        profile.skins["cape"] = 1;
        var json = JsonFields.ToJson(profile);
        // The dot and the short form are part of the check: 0.1 must not become "0,1" in some
        // cultures or grow extra digits, which the comma after it would reveal.
        Assert.Contains("\"volume\":0.1,", json, StringComparison.Ordinal);
        Assert.Contains("\"_secret\":9", json, StringComparison.Ordinal);
        Assert.DoesNotContain("_unmarked", json, StringComparison.Ordinal);
        // The name is also the start of notStoredEither, so this one search covers the delegate
        // and the scene object.
        Assert.DoesNotContain("notStored", json, StringComparison.Ordinal);
        Assert.DoesNotContain("plain", json, StringComparison.Ordinal);

        var back = JsonFields.FromJson<Profile>(json);
        Assert.Equal((12, 0.1f, "Pilfrey \"P\"", Mood.Angry), (back.candy, back.volume, back.name, back.mood));
        Assert.Equal(profile.spawn, back.spawn);
        Assert.Equal([1, 2], back.unlocked);
        Assert.Equal([7], back.scores);
        Assert.Equal(1e-7, back.inner!.ratio);
        Assert.Equal(9, back.Secret);
        // The 5 was not written, so a fresh Profile shows the default.
        Assert.Equal(0, back.Unmarked);
        // Keys come back in the order they were added, not sorted.
        Assert.Equal(["hat", "cape"], back.skins.Keys);
        Assert.Equal(3, back.skins["hat"]);
        Assert.Contains("\n", JsonFields.ToJson(profile, pretty: true), StringComparison.Ordinal);
    }

    [Fact]
    public void OverwriteKeepsFieldsTheTextDoesNotNameAndSkipsMismatches()
    {
        var profile = new Profile { candy = 4, name = "kept" };
        profile.skins["old"] = 1;
        // Each entry is a separate case. The plain dictionary is ignored, "lots" does not fit an
        // int so candy stays 4 with a warning, and the enum is given by name. The stored skins
        // replace the old ones, with keys and values paired by position: the repeated "a" gives
        // one key and "b" still gets 3.
        JsonFields.FromJsonOverwrite("""{"plain":{},"candy":"lots","volume":2,"mood":"Calm","skins":{"_keys":["a","a","b"],"_values":[1,2,3]}}""", profile);
        Assert.Equal(4, profile.candy);
        Assert.Equal(2f, profile.volume);
        Assert.Equal("kept", profile.name);
        Assert.Equal(1, profile.plain["kept"]);
        Assert.Equal(["a", "b"], profile.skins.Keys);
        Assert.Equal(3, profile.skins["b"]);
        Assert.True(World.LogMemory!.Contains("candy", LogLevel.Warning));
        // Text that is not JSON throws, while a single value of the wrong kind is only logged.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonFields.FromJson<Profile>("{not json"));
    }

    [Fact]
    public void ATypeNameInTheFileIsNeverUsed()
    {
        // The "$type" entry is plain data here: no such type is created, and the nested ratio of 2
        // does not reach the outer ratio.
        var inner = JsonFields.FromJson<Inner>("""{"anything":{"$type":"System.IO.FileInfo, System.IO","ratio":2},"ratio":3}""");
        Assert.Null(inner.anything);
        Assert.Equal(3, inner.ratio);
        // An unknown enum name leaves the default and logs a warning.
        Assert.Equal(Mood.Calm, JsonFields.FromJson<Profile>("""{"mood":"System.Environment"}""").mood);
        Assert.True(World.LogMemory!.Contains("mood", LogLevel.Warning));
    }

    [Fact]
    public void TheDeepCopierCarriesASerializableDictionaryAndRemapsItsReferences()
    {
        var template = SceneObject.CreateTemplate("owner");
        var holder = template.AddComponent<Holder>();
        var child = SceneObject.CreateTemplate("child");
        child.Transform.SetParent(template.Transform);
        // One value refers to a child and the other to the template's root; the copy's map must
        // point at its own counterparts of both.
        holder.Map["self"] = child;
        holder.Map["other"] = template;

        var copy = EngineObject.Instantiate(template).GetComponent<Holder>()!;
        Assert.Equal(["self", "other"], copy.Map.Keys);
        Assert.NotSame(child, copy.Map["self"]);
        Assert.Same(copy.SceneObject, copy.Map["other"]);
        // Removing from the copy must leave the template's map at two entries, which shows they do
        // not share storage.
        copy.Map.Remove("self");
        Assert.Equal(2, holder.Map.Count);
        Assert.Single(copy.Map);
    }

    private sealed class Holder : Component
    {
        public SerializableDictionary<string, SceneObject> Map = new();
    }
}
