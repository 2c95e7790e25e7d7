namespace Ballhockey.Session;

/// <summary>Receives the outcome of a started mini-game.</summary>
public interface ISituationResult
{
    void Result_Success();

    void Result_Fail();
}
