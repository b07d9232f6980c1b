using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>One shared event without arguments, as an asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableEvent))]
public sealed class ScriptableEvent : ConfigAsset, IEvent
{
    [NonSerialized]
    public Action? OnEvent;

    public Action OnMainEvent => OnEvent ?? Nothing;

    public void InvokeMainEvent() => OnEvent?.Invoke();

    private static void Nothing()
    {
    }
}
