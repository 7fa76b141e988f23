namespace _Project.Scripts.StandIns;

/// <summary>Until the real finish screen lands: only the payload of its signal.</summary>
public static class FinishLevelHandler
{
    /// <summary>The level's result.</summary>
    public struct FinishSignal
    {
        public bool IsWin;
        public int AmountOfPoints;
        public bool ShowPoints;
    }
}
