using Ballhockey.Platform.Randomness;

namespace Ballhockey.Model;

/// <summary>One week of fixtures, with the managed team's three trainings of that week.</summary>
[Serializable]
public sealed class Week
{
    public const int TrainingsPerWeek = 3;

    public List<Match> matches;
    public int trainingsDone;
    public List<string> trainings;
    public List<string?> trainingResults;
    public List<int> trainingsBet;

    /// <summary>A new week: no training played yet and a stake of 1 or 2 drawn for each training.</summary>
    public Week()
    {
        matches = [];
        trainings = [];
        trainingsDone = 0;
        trainingResults = [null, null, null];
        trainingsBet = new List<int>(TrainingsPerWeek);
        for (var i = 0; i < TrainingsPerWeek; i++)
        {
            trainingsBet.Add(GameRandom.Value() < 0.51f ? 1 : 2);
        }
    }

    /// <summary>A week as stored, drawing nothing.</summary>
    internal Week(List<Match> matches, int trainingsDone, List<string> trainings, List<string?> trainingResults, List<int> trainingsBet)
    {
        this.matches = matches;
        this.trainingsDone = trainingsDone;
        this.trainings = trainings;
        this.trainingResults = trainingResults;
        this.trainingsBet = trainingsBet;
    }
}
