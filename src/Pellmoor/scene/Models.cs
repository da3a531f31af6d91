namespace Pellmoor.Scene;

/// <summary>
/// Names of the models a <see cref="Pellmoor.Platform.MeshRenderer"/> can draw. The scene picks them; the desktop
/// front end builds a low-poly mesh for each. Sizes are the model's own at scale 1, in scene units.
/// </summary>
public static class Models
{
    public const string Cube = "cube";            // 1 x 1 x 1, centred
    public const string Cylinder = "cylinder";    // diameter 1, height 1, centred
    public const string Sphere = "sphere";        // diameter 1
    public const string Cone = "cone";            // base diameter 1, height 1, base at y 0
    public const string Plank = "plank";          // a board of the spiral: 2.6 long (x), 0.18 thick, 1.1 deep
    public const string Column = "column";        // one piece of the central column: diameter 2, height 0.4, base at y 0
    public const string Character = "character";  // the climber, about 1.6 tall, feet at y 0, facing +z; posed by the Animator beside it
    public const string Barrel = "barrel";        // water barrel, 1 tall, base at y 0
    public const string Water = "water";          // a falling stream of water, 1 tall, top at y 0
    public const string Stand = "stand";          // prop stand pedestal, 0.5 tall, base at y 0
    public const string Hand = "hand";            // the giant pointing finger of the little-hand prop
    public const string Mount = "mount";          // the villain mount the character rides, saddle 2 up (the ride's height)
    public const string Sofa = "sofa";            // the flying sofa, cushion 1 up (the ride's height)
    public const string Hat = "hat";              // the propeller hat
    public const string Box = "box";              // mystery box body, 0.8 cube, base at y 0
    public const string Lid = "lid";              // mystery box lid, hinged at its back edge
    public const string Nest = "nest";
    public const string Egg = "egg";              // a bird egg, 0.52 tall, base at y 0
    public const string EggCrack1 = "egg.crack1"; // the egg with its first crack
    public const string EggCrack2 = "egg.crack2"; // the egg cracked all round
    public const string EggHatch = "egg.hatch";   // the egg breaking open at the top
    public const string BrokenEgg = "egg.broken"; // the two halves of the shell left at a hatch, base at y 0
    // Clothes won from boxes: the desktop draws each on the limbs of the climber it is worn by.
    public const string Jacket = "clothes.jacket";
    public const string Trousers = "clothes.trousers";
    public const string Headband = "clothes.headband";
    public const string Shoes = "clothes.shoes";
    public const string Bird = "bird";
    public const string EndPoint = "endpoint";    // the platform and flag at the top of a level
    public const string HeightSign = "heightsign"; // the sign that carries a height board's text
    public const string Cloud = "cloud";
    public const string Tree = "tree";
    public const string Rock = "rock";
    public const string Island = "island";        // level-10 scenery: a floating island
    public const string Coin = "coin";
}
