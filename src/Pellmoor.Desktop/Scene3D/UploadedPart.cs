/*
 * Pairs a character part with its raylib mesh; dropping the pair unloads nothing.
 */
using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

public sealed record UploadedPart(CharacterPart Part, Mesh Mesh);
