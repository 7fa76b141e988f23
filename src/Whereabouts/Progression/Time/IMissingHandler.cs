namespace Template.Scripts.Time;

/// <summary>Told how many seconds passed without frames (the game was closed or suspended).</summary>
public interface IMissingHandler
{
    void OnMissing(double secondMissing);
}
