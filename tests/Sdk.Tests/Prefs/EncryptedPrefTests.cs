/*
 * Checks the encryption of stored preference records and the life cycle of the records built on
 * it. Each test works inside an entered World whose file system is a MemoryFileSystem owned by the
 * test object. Restart closes that world and opens another over the same files, so only what was
 * saved carries over. The vector tests call EncryptUtils directly, while the record tests go
 * through RemotePref and ProbePref and then look at the stored data.
 */
using System.Security.Cryptography;
using com.plinth.sdk.message;
using Marrowby.Engine;

namespace Plinth.Tests.Prefs;

public sealed class EncryptedPrefTests : IDisposable
{
    private const string Folder = "/data/prefs";
    /// <summary>
    /// Outlives each world: Open hands this same instance to every world it creates, which is how
    /// saved records are still there after Restart.
    /// </summary>
    private readonly MemoryFileSystem _files = new();
    private World _world;
    private IDisposable _scope;

    public EncryptedPrefTests() => (_world, _scope) = Open();

    public void Dispose()
    {
        // The scope is left before its world is disposed, the reverse of the order in Open.
        _scope.Dispose();
        _world.Dispose();
    }

    // Computed once with the openssl command line: two-key Triple-DES in ECB mode, the key being the MD5 of the pass phrase.
    public static TheoryData<string, string, string> Vectors => new()
    {
        { SdkSettings.DEFAULT_PREF_PASS_PHRASE, "", "WmfpqJrGWA4=" },
        { SdkSettings.DEFAULT_PREF_PASS_PHRASE, "remote_pref", "0nM8Ow3GGpz7UHQJcqJ5LA==" },
        { SdkSettings.DEFAULT_PREF_PASS_PHRASE, "grand-mère ✓", "aM3q+Z1S9E5fsgwBv31/YA==" },
        { SdkSettings.DEFAULT_PREF_PASS_PHRASE, "{\"AccessToken\":\"tok\",\"LaunchCount\":3,\"UserInfo\":null,\"RemoteConfigId\":7}",
            "jy9suT4fk9B2EPDBlxpflbQ6crbZYoOx33/8e3Vc8/2UmMQqL2DdHQCOvtVORMsqbEPGMa2ps19U70zjlN7f6nxAIFpQGOjJWmfpqJrGWA4=" },
        { "AbVkVyAfFq5976527310", "remote_pref", "Jw8Nv1ruAztcu37mHPDlwA==" },
        { "AbVkVyAfFq5976527310", "Grandmother sleeps; candy 42", "aOzX4csEV50w7H0boyr7npe5x1MhZXPGE2fPnsxhPQM=" },
    };

    /// <summary>
    /// Comparing cipher text for equality works because ECB mode uses no random initialisation
    /// vector: one text and one pass phrase give one result.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vectors))]
    public void TheCipherMatchesTheReferenceVectorsBothWays(string passPhrase, string plain, string cipher)
    {
        EncryptUtils.Key = passPhrase;
        Assert.Equal(cipher, EncryptUtils.Encrypt(plain));
        Assert.Equal(plain, EncryptUtils.Decrypt(cipher));
    }

    [Fact]
    public void ThePassPhraseIsASettingAndAnotherOneCannotRead()
    {
        Assert.Equal(SdkSettings.DEFAULT_PREF_PASS_PHRASE, EncryptUtils.Key);
        // Replacing the settings service changes the very next Encrypt call, with no restart in
        // between.
        _world.SetService(new SdkSettings { PrefPassPhrase = "AbVkVyAfFq5976527310" });
        Assert.Equal("Jw8Nv1ruAztcu37mHPDlwA==", EncryptUtils.Encrypt("remote_pref"));
        // ThrowsAny accepts types derived from CryptographicException, whereas Throws below
        // demands exactly FormatException.
        Assert.ThrowsAny<CryptographicException>(() => EncryptUtils.Decrypt("0nM8Ow3GGpz7UHQJcqJ5LA=="));
        Assert.Throws<FormatException>(() => EncryptUtils.Decrypt("not base64!"));
    }

    [Fact]
    public void ANewDeviceGetsADefaultRecordAndASavedOneSurvivesARestart()
    {
        var fresh = RemotePref.Instance;
        Assert.Null(fresh.AccessToken);
        Assert.Equal(0, fresh.LaunchCount);
        Assert.Null(fresh.UserInfo);
        Assert.Equal(0, fresh.RemoteConfigId);
        Assert.True(ProbePref.Instance.InitRan);
        // Without this save nothing would be stored for the probe, Init would run again after
        // Restart and the InitRan check there would fail.
        ProbePref.Save();

        fresh.AccessToken = "secret-token";
        fresh.LaunchCount = 3;
        fresh.RemoteConfigId = 12;
        fresh.UserInfo = new UserInfo { id = "u1", rank = 4, properties = { ["level"] = "9" } };
        RemotePref.Save();
        var stored = System.Text.Encoding.UTF8.GetString(_files.ReadAllBytes(Folder + "/" + StoredSettingsSystem.FileName));
        Assert.DoesNotContain("secret-token", stored, StringComparison.Ordinal);
        Assert.DoesNotContain("remote_pref", stored, StringComparison.Ordinal);
        // The record's name is enciphered as well as its content, and it can be searched for
        // because encryption is repeatable.
        Assert.Contains(EncryptUtils.Encrypt("remote_pref"), stored, StringComparison.Ordinal);

        Restart();
        var loaded = RemotePref.Instance;
        // InitRan is not part of the JSON, so false means that Init did not run on the loaded
        // record.
        Assert.False(ProbePref.Instance.InitRan);
        Assert.Equal("secret-token", loaded.AccessToken);
        Assert.Equal(3, loaded.LaunchCount);
        Assert.Equal(12, loaded.RemoteConfigId);
        Assert.Equal("9", loaded.UserInfo!.properties["level"]);
        Assert.Same(loaded, RemotePref.Instance);
    }

    /// <summary>
    /// The inputs fail at different stages, yet lead to the same outcome: a default record, a
    /// warning, and stored text left as it was.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("WmfpqJrGWA4=")] // the empty text: deciphers, but is no JSON record
    [InlineData("Jw8Nv1ruAztcu37mHPDlwA==")] // written with another pass phrase
    public void ADamagedRecordIsLoggedAndReplacedOnlyAtTheNextSave(string damaged)
    {
        var key = EncryptUtils.Encrypt("remote_pref");
        StoredSettings.SetString(key, damaged);
        var record = RemotePref.Instance;
        Assert.Null(record.AccessToken);
        Assert.Contains(_world.LogMemory!.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("RemotePref could not be read", StringComparison.Ordinal));
        // Reading must not overwrite the damaged text; it stays until Save is called.
        Assert.Equal(damaged, StoredSettings.GetString(key));

        record.LaunchCount = 5;
        RemotePref.Save();
        Restart();
        Assert.Equal(5, RemotePref.Instance.LaunchCount);
    }

    /// <summary>
    /// The caller owns both results and has to dispose the scope before the world.
    /// </summary>
    private (World, IDisposable) Open()
    {
        var world = new World(new WorldSetup().With<IFileSystem>(_files).With(new DataFolder(Folder)));
        return (world, world.Enter());
    }

    private void Restart()
    {
        _scope.Dispose();
        _world.Dispose();
        (_world, _scope) = Open();
    }
}

[Pref("probe_pref")]
public sealed class ProbePref : BasePref<ProbePref>
{
    /// <summary>
    /// Left out of the stored JSON, so the flag speaks only for the object in memory.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool InitRan { get; private set; }

    public int Value { get; set; }

    public override void Init() => InitRan = true;
}
