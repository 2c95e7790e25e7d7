namespace Ballhockey.Persistence;

/// <summary>A name that cannot be a league's file name; <see cref="Key"/> is the text key of the reason.</summary>
public sealed class LeagueNameException : ArgumentException
{
    public LeagueNameException(string? name, string key)
        : base("[" + name + "] cannot be a league name: " + key)
    {
        Name = name;
        Key = key;
    }

    public string? Name { get; }

    public string Key { get; }
}
