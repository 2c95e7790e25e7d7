namespace Ballhockey.Persistence;

/// <summary>A league in the bin: its folder there, the name it had, and what its file says (damaged when it cannot be read).</summary>
public sealed record DeletedLeague(string Folder, string Name, int Order, int Season = 0, int Cash = 0, bool Damaged = false);
