namespace Korvane.Core.Runtime.FSM;

/// <summary>Which hook a pass over a state's actions calls.</summary>
public enum StateActionType : byte
{
    OnEnter = 1,
    OnExit = 2,
    OnUpdate = 3,
    OnFixUpdate = 4,
    OnDestroy = 5,
}
