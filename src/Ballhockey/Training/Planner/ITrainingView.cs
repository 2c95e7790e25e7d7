namespace Ballhockey.Training.Planner;

/// <summary>Where a training of the week stands.</summary>
public enum TrainingCardState
{
    /// <summary>Played; the card shows its result.</summary>
    Done,

    /// <summary>The one that may be played now.</summary>
    Next,

    /// <summary>Its turn has not come yet.</summary>
    Waiting,
}

/// <summary>One training of the week as its card shows it: the label text, the game, the stake and the result once played.</summary>
public sealed record TrainingCard(int Number, string Label, string Situation, int Stake, string? Result, TrainingCardState State)
{
    /// <summary>A played training that raised the strength.</summary>
    public bool Won => Result is not null && Result.StartsWith('+');
}

/// <summary>The planner's widgets: the strength line, the three training cards and the out-of-order dialog.</summary>
public interface ITrainingView
{
    /// <summary>The strength label's text, the strength itself and what this week's trainings changed.</summary>
    void ShowStrength(string text, int strength, int weekChange);

    void ShowTraining(TrainingCard card);

    void ShowDialogue(bool shown);
}
