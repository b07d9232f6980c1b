namespace Marrowby.Engine;

/// <summary>
/// A configuration asset: designer-set data that lives outside any scene, for as long as its world.
/// Content makes one with an object initialiser; it wakes when first loaded or created, after its fields are set.
/// </summary>
public abstract class ConfigAsset : EngineObject
{
    internal bool Woken { get; private set; }

    /// <summary>Makes an asset, lets <paramref name="setup"/> set its fields, then wakes it.</summary>
    public static T Create<T>(Action<T>? setup = null)
        where T : ConfigAsset, new()
    {
        var asset = new T { Name = typeof(T).Name };
        setup?.Invoke(asset);
        asset.EnsureAwake();
        return asset;
    }

    /// <summary>Wakes the asset once, if it has not woken yet.</summary>
    public void EnsureAwake()
    {
        if (Woken || IsDestroyed)
        {
            return;
        }
        Woken = true;
        try
        {
            OnWake();
            OnEnabled();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void DestroyNow()
    {
        if (Woken)
        {
            try
            {
                OnDisabled();
                OnDestroyed();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
        IsDestroyed = true;
    }

    /// <summary>Once, when the asset is first loaded or created.</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>Right after <see cref="OnWake"/>.</summary>
    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
