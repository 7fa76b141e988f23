using System.Text.Json.Serialization;
using _Project.Scripts.General;
using Host.Resources;
using Whereabouts.Game.Levels;

namespace Whereabouts.Game.Content;

/// <summary>The money a finished level reports (a win credits it); authored in Config/Rewards.json.</summary>
public sealed class Rewards
{
    public const string Path = "Config/Rewards.json";

    public const int MaxFinishAmount = 100_000;

    [JsonRequired] public int finishAmount = DiAdapter.FinishAmount;

    /// <summary>Reads the amounts through the store, once; without the file the defaults hold, a broken file names its problem.</summary>
    public static Rewards Load(ResourceStore resources)
    {
        var rewards = resources.LoadAsset(Path, LevelJson.Parse<Rewards>);
        if (rewards == null) return new Rewards();
        if (rewards.finishAmount < 0 || rewards.finishAmount > MaxFinishAmount)
            throw new InvalidDataException($"Rewards.json: finishAmount must lie between 0 and {MaxFinishAmount}, not {rewards.finishAmount}.");
        return rewards;
    }
}
