namespace Pellmoor.Sim;

/// <summary>A word of a script line; quoted text keeps its spaces and may hold anything.</summary>
public readonly record struct SimWord(string Text, bool Quoted);
