/*
 * Groups the switches and event slots that the spawner consults when it wakes, spawns, despawns
 * and is disabled.
 */
namespace Tessel;

public partial class SimpleSpawner
{
    [Serializable]
    public sealed class ConfigBase
    {
        /// <summary>Destroy everything under the spawn root on wake-up, scene children included.</summary>
        public bool clearRootOnAwake;
        public bool usePooling = true;
        public bool despawnBeforeSpawn;
        public bool despawnOnDisable;
        public bool spawnResetTransform = true;
        /// <summary>
        /// Passed to the reset that spawnResetTransform turns on, so it has no effect without it.
        /// </summary>
        public bool spawnResetScale = true;
    }

    [Serializable]
    public sealed class ConfigEvents
    {
        public ObjectEvent onSpawned = new();
        public ObjectEvent onDespawned = new();
    }
}
