namespace Ballhockey;

/// <summary>The game's name and the version text stored in every league it creates.</summary>
public static class GameInfo
{
    public const string Title = "Ballhockey";
    public const string Version = "1.3.3";
}
