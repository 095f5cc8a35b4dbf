using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A list of states with a current one: the first state added becomes current.</summary>
public sealed class StateManager
{
    public readonly List<StateBase> mstateList = new();
    public StateBase? m_CurrentState;
    public Node? m_CurrentRoom;

    public void AddState(StateBase state)
    {
        if (mstateList.Contains(state)) return;
        mstateList.Add(state);
        if (mstateList.Count == 1) m_CurrentState = state;
    }

    /// <summary>Removes the state; the current state stays as it was, even when it is the one removed.</summary>
    public void RemoveState(StateBase state) => mstateList.Remove(state);

    /// <summary>Does nothing: each room plays its own states.</summary>
    public void ChangeState(Node? currentRoom) { }
}

public enum RoomName { livingRoom = 0, sleepRoom = 1, foodRoom = 2, WCRoom = 3, GameRoom = 4 }

public enum RoomType { livingRoom = 0, foodRoom = 1, WCRoom = 2, XiZaoRoom = 3, SleepRoom = 4, NULL = 5 }
