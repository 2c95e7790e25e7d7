namespace Ballhockey.MatchPlay;

/// <summary>The statistics shown at a break: shots (shown totals), fouls and face-offs won of each team.</summary>
public readonly record struct MatchStats(int HomeShots, int AwayShots, int HomeFouls, int AwayFouls, int HomeBulyWons, int AwayBulyWons);
