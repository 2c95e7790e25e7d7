namespace Ballhockey.MatchPlay;

/// <summary>Told when a celebration has finished playing.</summary>
public interface ICelebResult
{
    void HandleScore();

    void FoulResult();
}
