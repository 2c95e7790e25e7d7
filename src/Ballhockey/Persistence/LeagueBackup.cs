namespace Ballhockey.Persistence;

/// <summary>
/// One kept copy of a league file, as its backup list shows it: the week and season it stood at and its
/// cash, read from the copy itself; a copy that cannot be read is <see cref="Damaged"/> and never restored.
/// </summary>
public sealed record LeagueBackup(string FilePath, SaveReason Kind, int Order, int Season, int Week, int Cash, bool Damaged);
