namespace Hookfall.Game.Debug.Autoplay;

/// <summary>How one level went for the bot: won, lost, out of time, or not played (a boss level with no boss yet).</summary>
public sealed record LevelOutcome(int Number, string Biome, string Result, float Seconds, int Coins)
{
    public bool Won => Result == AutoplayBot.Won;

    public override string ToString() => $"level {Number,3}  {Biome,-6}  {Result,-8}  {Seconds,6:0.0} s  {Coins,4} coins";
}
