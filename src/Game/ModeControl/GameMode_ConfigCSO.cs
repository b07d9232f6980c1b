/*
 * Holds a stage's cleared flag, which the map's Progress counts in ClearMap mode. WakeUp lowers
 * the flag and a later load restores it, so waking after a load would lose it.
 */
using Core.Data;
using Tessel.Composition;

namespace _Marrowby.Scripts.ModeControl;

/// <summary>One stage of a map: its level template and whether it was cleared.</summary>
public class GameMode_ConfigCSO : ComposedSO
{
    private const string IsClearKey = "IsClear";

    public GamePlayView? _prefab;

    public GameMode_VisualSO? _visual;

    public bool _isClear;

    public GamePlayView? Prefab => _prefab;

    public GameMode_VisualSO? Visual => _visual;

    public bool IsClear => _isClear;

    /// <summary>
    /// Changes memory only; the flag reaches storage when SavePersistentData next runs.
    /// </summary>
    public void ClearStage() => _isClear = true;

    public override void WakeUp()
    {
        base.WakeUp();
        _isClear = false;
    }

    public override void LoadPersistentData(PersistentData data)
    {
        base.LoadPersistentData(data);
        _isClear = data.Get(IsClearKey, false);
    }

    public override void SavePersistentData(PersistentData data)
    {
        base.SavePersistentData(data);
        data.Set(IsClearKey, _isClear);
    }
}
