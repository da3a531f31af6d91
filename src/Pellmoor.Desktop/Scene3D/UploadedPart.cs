using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop;

public sealed record UploadedPart(CharacterPart Part, Mesh Mesh);
