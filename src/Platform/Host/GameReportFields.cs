namespace Bonkfall.Platform.Host;

/// <summary>The game's own numbers in the run report; a null field is written as null.</summary>
public readonly record struct GameReportFields(long? Score, long? Total, long? Best, int? PullsLeft);
