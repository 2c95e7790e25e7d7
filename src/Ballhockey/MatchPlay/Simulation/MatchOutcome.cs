namespace Ballhockey.MatchPlay.Simulation;

/// <summary>What one simulated match came to.</summary>
public readonly record struct MatchOutcome(
    int HomeGoals,
    int AwayGoals,
    int Periods,
    int Shots,
    int OpeningFaceOffs,
    int OpeningFaceOffsHandedOver,
    int FaceOffHandOffs,
    int ShotHandOffs,
    int PassHandOffs,
    int DribbleHandOffs,
    int Fouls,
    int Frames);
