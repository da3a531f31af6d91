namespace Pellmoor.Platform.UI;

/// <summary>What an image looks like; the desktop draws each shape in code.</summary>
public enum Shape
{
    Rect, Rounded, Circle, Coin, Hand, Play, Star, Gear, Egg, Bolt, Heart, Gift, Trophy, Check, Cross,
    Speaker, Vibrate, Arrow, Lock, Flag, Bird, Calendar, Wheel, Chest, Card, Clock, Share, Info,
}
