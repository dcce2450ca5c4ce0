namespace Bonkfall.Game.Levels;

/// <summary>
/// One building call as a level class made it: the operation's name and its arguments as passed
/// (a flag as 1 or 0). Kept by <see cref="Test"/> when a call log is switched on.
/// </summary>
public sealed class LevelCall(string operation, double[] args)
{
    public string Operation { get; } = operation;

    public double[] Args { get; } = args;

    public override string ToString() => Operation + "(" + string.Join(", ", Args) + ")";
}
