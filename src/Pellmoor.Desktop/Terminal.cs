namespace Pellmoor.Desktop;

/// <summary>Where a command writes its results and its complaints.</summary>
public sealed record Terminal(TextWriter Out, TextWriter Error);
