/*
 * Picks which card a phone overlay shows and how it closes.
 */
namespace Pellmoor.Desktop.Phone;

public enum OverlayKind { Video, Interstitial, Privacy }
