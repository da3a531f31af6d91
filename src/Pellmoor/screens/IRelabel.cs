namespace Pellmoor.Screens;

/// <summary>
/// A component that writes words of its own into its texts rather than through a text switch (a count in a
/// sentence, a name for a kind): a language chosen live has it write them again at once.
/// </summary>
public interface IRelabel
{
    /// <summary>Writes the words shown now in the language now chosen.</summary>
    void Relabel();
}
