/*
 * Names the curves of Easing.Apply; OutQuad is the default value.
 */
namespace Pellmoor.Platform.Tweens;

public enum Ease { OutQuad, Linear, InQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InSine, OutSine, InOutSine, OutBack, InBack, OutBounce, OutElastic }
