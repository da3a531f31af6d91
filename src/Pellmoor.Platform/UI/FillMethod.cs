/*
 * Lists the ways an Image can be partly drawn; None is the default.
 */
namespace Pellmoor.Platform.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial }
