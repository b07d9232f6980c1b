namespace Halvard.Tests;

/// <summary>
/// Runs of the game over one data folder: each <see cref="NewRun"/> throws the world away and starts a
/// new one on the same files, as a restart would. On disk in a temporary folder, or in memory.
/// </summary>
internal sealed class SaveRun : IDisposable
{
    private readonly IFileSystem? _files;
    private World? _world;
    private IDisposable? _scope;

    public SaveRun(IFileSystem? files = null, string deviceId = "device-one")
    {
        _files = files;
        Folder = files is null
            ? Directory.CreateTempSubdirectory("halvard-").FullName
            : Path.Combine(Path.GetTempPath(), "halvard-memory");
        DeviceId = deviceId;
        NewRun();
    }

    public string Folder { get; }

    /// <summary>The device the next run claims to be.</summary>
    public string DeviceId { get; set; }

    public World World => _world!;

    public MemoryLogSink Log => _world!.LogMemory!;

    /// <summary>Starts a new run, optionally with settings of its own (the device identifier is added when they have none).</summary>
    public World NewRun(SaveDataSettings? settings = null)
    {
        EndRun();
        settings ??= new SaveDataSettings { DeviceId = DeviceId };
        var setup = new WorldSetup().With(new DataFolder(Folder)).With(settings);
        if (_files is not null)
        {
            setup.With(_files);
        }
        _world = new World(setup);
        _scope = _world.Enter();
        return _world;
    }

    public string RecordPath<T>() => Path.Combine(Folder, "D" + LocalData.GetKey<T>());

    public string SequencePath => Path.Combine(Folder, "sequence");

    public byte[] Read(string path) => (_files ?? DiskFileSystem.Instance).ReadAllBytes(path);

    public void Write(string path, byte[] data) => (_files ?? DiskFileSystem.Instance).WriteDurable(path, data);

    public void Dispose()
    {
        EndRun();
        if (_files is null)
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    private void EndRun()
    {
        _scope?.Dispose();
        _world?.Dispose();
        _scope = null;
        _world = null;
    }
}
