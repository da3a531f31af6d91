namespace Pellmoor.Climb;

/// <summary>A prop in the preview, lifted and scaled to fill the same frame; one may stand still instead of turning.</summary>
public sealed record PropPreview(float Lift, float Scale, bool Turns = true);
