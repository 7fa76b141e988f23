namespace _Project.Scripts.General;

/// <summary>A request from the player to the level manager.</summary>
public struct LevelManagerData
{
    public LevelManagerActionType levelManagerActionType;
}
