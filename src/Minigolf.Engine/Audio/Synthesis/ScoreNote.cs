namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>One note of a written part: when it starts and how long it lasts, in steps of the part's grid.</summary>
public readonly record struct ScoreNote(int Step, int Length, int KeyNumber);
