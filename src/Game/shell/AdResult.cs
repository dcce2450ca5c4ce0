namespace Bonkfall.Game.Shell;

/// <summary>The outcome of a rewarded-advert request, as the advert screens hand it to themselves; only <see cref="Finished"/> grants anything.</summary>
public enum AdResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
