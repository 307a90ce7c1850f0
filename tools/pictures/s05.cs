/*
 * Draws one game stage's pictures as SVG text and writes an .svg file for each, replacing what an
 * earlier run left. The statements run once from top to bottom: colours and output folder come
 * first, then local functions build strings of SVG elements out of the Svg helpers, and Save wraps
 * the strings in a root element. Later strings are painted over earlier ones, so argument order is
 * layering. The bare blocks are scopes, which lets names such as s, Knife or Box stay local to one
 * group, while the colours, Save, Tilt, Boards, Doorway, Swung and Door serve all the code after
 * them.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:property EnforceCodeStyleInBuild=false
#:include FlatShapes.cs
// Stage 5's drawings, the dragon's house: run from the repository root with `dotnet run tools/pictures/s05.cs`.
// Every drawing shares the palette of the stage's README; each state is drawn over the same outline as its pair.
using System.Text;

// These are locals of the top-level program, so the local functions can use them but the class
// Shapes5 cannot. Shapes5.Umbrella therefore repeats Teak's value as a literal for its crook, and
// a change of Teak has to be made there too if the two are to match.
const string Jade = "#3f7f6e", Lacquer = "#b8413a", Gold = "#d9a93d", Teak = "#8a5a35", Parchment = "#eadbb8";
const string Stone = "#8d8a84", Ink = "#2d2a3a", Iron = "#6b7179", Glow = "#9ef06a", Violet = "#8a5cc7";
// A relative path is resolved against the working directory, not against this script, so a run
// from another folder writes a new tree there.
var dir = "src/Game/stages/s05/pictures";
// Creates missing parent folders and accepts a folder that already exists, so reruns work. It has
// to come before the first Save, because File.WriteAllText does not create folders.
Directory.CreateDirectory(dir);
// The parts are joined in the order given, which makes the first one the bottom layer. The size
// goes only into the viewBox: it sets the coordinate range of the parts, not a display size, so
// one drawing can be shown at different scales. Two calls with the same name would leave only the
// second picture.
void Save(string name, int w, int h, params string[] parts) =>
    File.WriteAllText(Path.Combine(dir, name + ".svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\">{string.Concat(parts)}</svg>\n");
// SVG applies the transforms from right to left: the body's centre moves to the origin, is scaled
// and turned there, and then goes to the middle of an s by s square. The body must therefore fill
// a box of bw by bh that starts at 0 0. For the knife, 184 by 40 at scale 0.52 is about 96 long,
// and turned by -35 degrees it is about 90 wide, so it fits in 100. A negative turn is
// counter-clockwise on the screen.
string Tilt(int s, double turn, double scale, int bw, int bh, string body) =>
    $"<g transform=\"translate({s / 2} {s / 2}) rotate({turn}) scale({scale}) translate({-bw / 2.0} {-bh / 2.0})\">{body}</g>";

// ---- the rooms: a jade hall, a stone workshop and a dim storeroom; the floor starts where the doors stand ----
string Boards(int top, string c)
{
    // The floor reaches from top to the backdrop's lower edge at 1478; with top 1094 that is 384
    // high.
    var s = new StringBuilder(Svg.Rect(0, top, 3200, 1478 - top, c, line: false));
    // The first seam comes 64 below the edge and the rest follow at steps of 72. For top 1094 they
    // lie at 1158, 1230, 1302, 1374 and 1446; the next, 1518, would be below the picture.
    for (var y = top + 64; y < 1478; y += 72) s.Append(Svg.Stroke($"M0 {y}H3200", Svg.Dark(c, 0.3), 3));
    // The skirting lies above top, from 1058 to 1094 in these rooms, and so covers the foot of the
    // wall. That is why the backdrops pass Boards as their last part: a wall painted later would
    // hide it.
    return s.Append(Svg.Rect(0, top - 36, 3200, 36, Svg.Dark(c, 0.2), line: false)).Append(Svg.Stroke($"M0 {top}H3200", Svg.Dark(c, 0.55), 4)).ToString();
}
// The lattice tile repeats from the picture's origin, not from the rectangle it fills. The filled
// band starts at 120, three quarters down a 160-high tile, and its 640 units are four tile
// heights. The darker band below it ends at 1094, where the floor begins, so the numbers have to
// move together.
Save("s5_room1_back", 3200, 1478, Svg.Rect(0, 0, 3200, 1094, Jade, line: false),
    "<defs><pattern id=\"lattice\" width=\"160\" height=\"160\" patternUnits=\"userSpaceOnUse\">" + Svg.Stroke("M0 80H160M80 0V160M40 40H120V120H40Z", Svg.Lite(Jade, 0.12), 5) + "</pattern></defs>",
    "<rect y=\"120\" width=\"3200\" height=\"640\" fill=\"url(#lattice)\"/>", Svg.Rect(0, 0, 3200, 110, Svg.Dark(Lacquer, 0.2), line: false),
    Svg.Stroke("M0 110H3200", Gold, 8), Svg.Rect(0, 760, 3200, 334, Svg.Dark(Jade, 0.2), line: false), Svg.Stroke("M0 760H3200", Gold, 6), Boards(1094, Teak));
// The tile holds two courses of stone, with the upright joint at x 2 in the upper and x 152 in the
// lower, so the joints are staggered by half a tile when it repeats. The tile paints its own Stone
// ground, which is why this wall needs no plain rectangle beneath it.
Save("s5_room2_back", 3200, 1478,
    "<defs><pattern id=\"stones\" width=\"300\" height=\"180\" patternUnits=\"userSpaceOnUse\">" + Svg.Rect(0, 0, 300, 180, Stone, line: false)
    + Svg.Stroke("M0 2H300M0 92H300M2 2V92M152 92V180", Svg.Dark(Stone, 0.2), 4) + "</pattern></defs>",
    "<rect width=\"3200\" height=\"1094\" fill=\"url(#stones)\"/>", Svg.Rect(0, 0, 3200, 70, Svg.Dark(Teak, 0.3), line: false), Boards(1094, Svg.Dark(Teak, 0.1)));
Save("s5_room3_back", 3200, 1478, Svg.Rect(0, 0, 3200, 1094, Svg.Dark(Jade, 0.45), line: false),
    Svg.Rect(0, 0, 3200, 70, Svg.Dark(Teak, 0.4), line: false), Svg.Stroke("M1500 70V120", Ink, 6),
    Svg.Path("M1430 170Q1500 90 1570 170Z", Svg.Dark(Gold, 0.2)), Boards(1094, Svg.Dark(Teak, 0.25)));

// ---- doors ----
string Leaf(int x, int y, int w, int h, string c, string knob) =>
    Svg.Plate(x, y, w, h, c, 4) + Svg.Rect(x + 22, y + 26, w - 44, h / 2 - 52, Svg.Dark(c, 0.15)) + Svg.Rect(x + 22, y + h / 2 + 6, w - 44, h / 2 - 44, Svg.Dark(c, 0.15))
    + Svg.Ball(x + w - 26, y + h / 2, 10, knob);
// The inset of 14 is taken from the left, right and top but not from the bottom: the inner
// rectangle starts at 14 and is h - 14 high, so it ends at h and the opening reaches the floor.
string Doorway(int w, int h, string frame, string inside) => Svg.Rect(0, 0, w, h, frame) + Svg.Rect(14, 14, w - 28, h - 14, inside);
// Draws a leaf standing open, for a doorway of the same w and h with the frame width of 14. It is
// meant to be painted after the opening and whatever is seen through it.
string Swung(int w, int h, string c, bool hingeLeft)
{
    var leaf = Svg.Path($"M14 14L58 38V{h - 14}L14 {h}Z", c) + Svg.Path($"M22 44L50 58V{h / 2}L22 {h / 2}Z", Svg.Dark(c, 0.15));
    // The leaf is drawn for a left hinge and mirrored for a right one by x becoming w - x. In a
    // doorway 300 wide, the edge at 14 lands on 286 and the one at 58 on 242.
    return hingeLeft ? leaf : $"<g transform=\"translate({w} 0) scale(-1 1)\">{leaf}</g>";
}
// Writes two pictures, name and name_open, with the same size and frame, so that one can take the
// other's place without a jump. The colour in beyond is used for the open picture alone.
void Door(string name, int w, int h, string c, string frame, string beyond, bool hingeLeft)
{
    Save(name, w, h, Svg.Rect(0, 0, w, h, frame), Leaf(14, 14, w - 28, h - 14, c, Gold));
    Save(name + "_open", w, h, Doorway(w, h, frame, beyond), Swung(w, h, c, hingeLeft));
}
// In these four calls beyond is the wall colour of the room behind the door: Stone for the
// workshop, Jade for the hall and the darkened Jade for the storeroom. Recolouring a backdrop
// above means changing it here as well. The hinge changes sides between a door and its _inside
// picture, as it does when one walks through and looks back.
Door("s5_hall_door", 300, 600, Lacquer, Svg.Dark(Teak, 0.2), Stone, hingeLeft: false);
Door("s5_hall_door_inside", 260, 600, Lacquer, Svg.Dark(Teak, 0.2), Jade, hingeLeft: true);
Door("s5_store_door", 260, 600, Teak, Svg.Dark(Teak, 0.3), Svg.Dark(Jade, 0.45), hingeLeft: false);
Door("s5_store_door_inside", 260, 600, Teak, Svg.Dark(Teak, 0.3), Stone, hingeLeft: true);
{
    // The exit: an iron door with bands and rivets and a big keyhole; open, daylight.
    var s = new StringBuilder(Svg.Rect(0, 0, 300, 600, Svg.Dark(Stone, 0.35)) + Svg.Plate(16, 16, 268, 584, Iron, 6));
    foreach (var y in new[] { 90, 300, 510 })
    {
        s.Append(Svg.Plate(16, y - 16, 268, 32, Svg.Dark(Iron, 0.2), 2));
        // Five rivets fit on a band, at x 40, 95, 150, 205 and 260, centred on the band's middle
        // line y. The plate is appended first so that they lie on it.
        for (var x = 40; x < 280; x += 55) s.Append(Svg.Ball(x, y, 5, Iron));
    }

    // The lock sits between the middle band, which ends at 316, and the lowest, which starts at
    // 494. The hole is a round arc of radius 6 that widens downwards into a slot.
    s.Append(Svg.Ball(240, 390, 22, Gold)).Append(Svg.Path("M236 382A6 6 0 1 1 244 382L248 404H232Z", Ink));
    Save("s5_exit_door", 300, 600, s.ToString());
    // Built from Doorway and Swung directly because Door has no place for an extra layer: the
    // green ground has to be painted over the daylight but under the open leaf. The frame colour
    // repeats that of the closed picture.
    Save("s5_exit_door_open", 300, 600, Doorway(300, 600, Svg.Dark(Stone, 0.35), Svg.Lite(Gold, 0.7)), Svg.Path("M14 420Q150 370 286 420V600H14Z", Svg.Lite(Jade, 0.3), line: false), Swung(300, 600, Iron, true));
}

// ---- the hall ----
{
    // The arrow board: a lacquered board of sixteen tiles; solved, its compartment gapes (the gem draws over it).
    var tiles = new StringBuilder(Svg.Plate(6, 6, 228, 228, Lacquer, 12));
    // The room shows the tiles blank: their arrows are the close-up's captions, and a drawn arrow here would mislead.
    for (var i = 0; i < 16; i++) tiles.Append(Svg.Rect(24 + i % 4 * 50, 24 + i / 4 * 50, 42, 42, Parchment, 5)).Append(Svg.Circle(45 + i % 4 * 50, 45 + i / 4 * 50, 4, Svg.Dark(Parchment, 0.35)));
    // The tiles lie on a pitch of 50, with i % 4 as the column and i / 4 as the row. The last, i =
    // 15, starts at 174 and ends at 216, which leaves the same margin of 24 as the first.
    Save("s5_tiles", 240, 240, tiles.ToString());
    Save("s5_tiles_open", 240, 240, Svg.Plate(6, 6, 228, 228, Lacquer, 12), Svg.Rect(40, 40, 160, 160, Ink, 10), Svg.Path("M40 40L70 24V176L40 200Z", Svg.Lite(Lacquer, 0.2)));
    Save("s5_tiles_compartment", 300, 300, Svg.Plate(6, 6, 288, 288, Lacquer, 16), Svg.Rect(40, 40, 220, 220, Ink, 12), Svg.Rect(54, 54, 192, 192, Svg.Lite(Ink, 0.1), 8));
    // The close-up's board: sixteen dark wells in a gold-rimmed lacquer board, one under each arrow tile.
    var board = new StringBuilder(Svg.Plate(4, 4, 452, 452, Lacquer, 14)).Append(Svg.Frame(10, 10, 440, 440, Gold, 4, 10));
    // A pitch of 110 with wells of 104 leaves bars of 6 between them. The last well ends at 13 +
    // 330 + 104 = 447, so the margin is 13 on both sides of the 460 board. A well is 4 wider than
    // the 100-unit s5_tile.
    for (var i = 0; i < 16; i++) board.Append(Svg.Rect(13 + i % 4 * 110, 13 + i / 4 * 110, 104, 104, Svg.Dark(Lacquer, 0.45), 12));
    Save("s5_tiles_board", 460, 460, board.ToString());
    // The rectangle with the id caption keeps a plain area for the tile's arrow, centred by 16 +
    // 68 + 16 = 100. It is written by hand here because it needs that id.
    Save("s5_tile", 100, 100, Svg.Plate(4, 4, 92, 92, Parchment, 12), $"<rect id=\"caption\" x=\"16\" y=\"16\" width=\"68\" height=\"68\" rx=\"8\" fill=\"{Svg.Lite(Parchment, 0.5)}\"/>");
    var bolts = new StringBuilder();
    foreach (var x in new[] { 60, 180, 300 })
        bolts.Append(Svg.Path($"M{x - 10} 2L{x + 14} 2L{x + 2} 34L{x + 20} 34L{x - 14} 88L{x - 4} 46L{x - 22} 46Z", Svg.Lite(Gold, 0.45)));
    Save("s5_lightning", 360, 90, bolts.ToString());
    // The facets are fractions of r around the centre, so one function serves three sizes with the
    // same look. The small gems leave 3 units to the edge, as with r 22 in a canvas of 50.
    string Gem(double cx, double cy, double r) => Svg.Path(Svg.Polygon(cx, cy, r, 6, 0), Lacquer) + Svg.Path($"M{Svg.N(cx - r * 0.5)} {Svg.N(cy - r * 0.3)}L{Svg.N(cx)} {Svg.N(cy - r * 0.8)}L{Svg.N(cx + r * 0.5)} {Svg.N(cy - r * 0.3)}L{Svg.N(cx)} {Svg.N(cy + r * 0.5)}Z", Svg.Lite(Lacquer, 0.35))
        + Svg.Path($"M{Svg.N(cx - r * 0.35)} {Svg.N(cy - r * 0.3)}L{Svg.N(cx)} {Svg.N(cy - r * 0.62)}L{Svg.N(cx)} {Svg.N(cy - r * 0.2)}Z", "#ffffff", line: false);
    Save("s5_gem", 50, 50, Gem(25, 25, 22));
    Save("s5_gem_observ", 400, 400, Gem(200, 200, 170));
    Save("s5_dragon_eye_gem", 40, 40, Gem(20, 20, 17));
}
{
    // The dragon: a jade head carved on the wall, horned and whiskered, with a golden eye, an empty socket for the
    // other and fangs; in the room a ring handle hangs from its jaws (the close-up draws the handle on its own).
    string Head(double cx, double top, double eyeY, double e, double mouthY, double eyeR, bool ring)
    {
        string P(double x, double y) => $"{Svg.N(x)} {Svg.N(y)}";
        var s = new StringBuilder();
        // Line widths and small features are scaled by the eye's radius, with 16 as the unit. The
        // room's head has w = 1; the close-up's eyes of 30 give 1.875, so a horn outline of 15
        // becomes about 28.
        var w = eyeR / 16;
        var mane = new StringBuilder($"M{P(cx - e - 40, top + 30)}");
        // Goes down the left side in a zigzag: an outer point, pushed out by 14 more on odd k,
        // then an inner one 20 lower. In the room (232 - 22) / 6 gives steps of 35.
        for (var k = 0; k < 5; k++) mane.Append($"L{P(cx - e - 70 - k % 2 * 14, top + 40 + k * (mouthY - top) / 6)}L{P(cx - e - 44, top + 60 + k * (mouthY - top) / 6)}");
        mane.Append($"L{P(cx, mouthY - 20)}");
        // Climbs the right side, so k counts down and the inner point comes before the outer. That
        // is the exact reverse of the left side and keeps the mane one closed, symmetrical
        // outline; counting up would make it cross itself.
        for (var k = 4; k >= 0; k--) mane.Append($"L{P(cx + e + 44, top + 60 + k * (mouthY - top) / 6)}L{P(cx + e + 70 + k % 2 * 14, top + 40 + k * (mouthY - top) / 6)}");
        // The mane is appended before the horns and the face, because the face has to cover the
        // mane's inner points and the roots of the horns.
        s.Append(Svg.Path(mane.Append('Z').ToString(), Svg.Dark(Jade, 0.3)));
        var horns = $"M{P(cx - e - 10, top + 24)}Q{P(cx - e - 50, top)} {P(cx - e - 84, top - 14)}M{P(cx + e + 10, top + 24)}Q{P(cx + e + 50, top)} {P(cx + e + 84, top - 14)}";
        // The same path is stroked twice, wide and dark and then narrower in gold, which leaves a
        // dark rim of 2.5 * w on both sides. The whiskers, the fuse and the umbrella's crook use
        // the same method.
        s.Append(Svg.Stroke(horns, Svg.Dark(Gold, 0.5), 15 * w)).Append(Svg.Stroke(horns, Gold, 10 * w));
        s.Append(Svg.Path($"M{P(cx - e - 46, eyeY + 10)}Q{P(cx - e - 40, top)} {P(cx, top)}Q{P(cx + e + 40, top)} {P(cx + e + 46, eyeY + 10)}L{P(cx + e + 26, eyeY + 44)}"
            + $"L{P(cx + e * 0.8 + 12, mouthY - 12)}Q{P(cx, mouthY + 14)} {P(cx - e * 0.8 - 12, mouthY - 12)}L{P(cx - e - 26, eyeY + 44)}Z", Jade));
        s.Append(Svg.Stroke($"M{P(cx - e - 26, eyeY - eyeR - 6)}Q{P(cx - e, eyeY - eyeR - 18)} {P(cx - 8, eyeY - eyeR - 4)}M{P(cx + e + 26, eyeY - eyeR - 6)}Q{P(cx + e, eyeY - eyeR - 18)} {P(cx + 8, eyeY - eyeR - 4)}", Svg.Dark(Jade, 0.45), 6 * w));
        s.Append(Svg.Stroke($"M{P(cx - e * 0.7, eyeY + eyeR + 18)}Q{P(cx, eyeY + eyeR + 6)} {P(cx + e * 0.7, eyeY + eyeR + 18)}", Svg.Lite(Jade, 0.3), 5 * w));
        s.Append(Svg.Circle(cx - e, eyeY, eyeR, Svg.Dark(Jade, 0.65)));
        s.Append(Svg.Ball(cx + e, eyeY, eyeR, Gold)).Append(Svg.Path($"M{P(cx + e, eyeY - eyeR * 0.8)}Q{P(cx + e + eyeR * 0.3, eyeY)} {P(cx + e, eyeY + eyeR * 0.8)}Q{P(cx + e - eyeR * 0.3, eyeY)} {P(cx + e, eyeY - eyeR * 0.8)}Z", Ink, line: false));
        s.Append(Svg.Circle(cx - e * 0.4, mouthY - 38 * w, 5 * w, Svg.Dark(Jade, 0.6))).Append(Svg.Circle(cx + e * 0.4, mouthY - 38 * w, 5 * w, Svg.Dark(Jade, 0.6)));
        var whiskers = $"M{P(cx - e * 0.7, mouthY - 24 * w)}Q{P(cx - e - 50, mouthY - 30 * w)} {P(cx - e - 60, mouthY + 6)}M{P(cx + e * 0.7, mouthY - 24 * w)}Q{P(cx + e + 50, mouthY - 30 * w)} {P(cx + e + 60, mouthY + 6)}";
        s.Append(Svg.Stroke(whiskers, Svg.Dark(Gold, 0.4), 6 * w)).Append(Svg.Stroke(whiskers, Gold, 3.5 * w));
        s.Append(Svg.Path($"M{P(cx - e * 0.6, mouthY - 10 * w)}Q{P(cx, mouthY + 4 * w)} {P(cx + e * 0.6, mouthY - 10 * w)}", Svg.Dark(Jade, 0.7)));
        foreach (var side in new[] { -1, 1 }) s.Append(Svg.Path($"M{P(cx + side * e * 0.5 - 5 * w, mouthY - 8 * w)}L{P(cx + side * e * 0.5, mouthY + 10 * w)}L{P(cx + side * e * 0.5 + 5 * w, mouthY - 8 * w)}Z", "#ffffff"));
        // Comes last so that the ring hangs in front of the mouth and the fangs.
        if (ring) s.Append(Svg.Ring(cx, mouthY + 20 * w, 16 * w, Gold, 6 * w));
        return s.ToString();
    }

    Save("s5_dragon_head", 280, 280, Head(140, 22, 80, 30, 232, 16, true));
    Save("s5_dragon", 520, 420, Svg.Rect(10, 10, 500, 400, Svg.Dark(Jade, 0.45), 20), Head(260, 30, 100, 70, 300, 30, false));
    Save("s5_eye_socket", 90, 90, Svg.Ring(45, 45, 34, Gold, 8), Svg.Circle(45, 45, 28, Svg.Dark(Jade, 0.6)));
    Save("s5_dragon_handle", 140, 90, Svg.Ring(70, 48, 32, Gold, 12), Svg.Plate(56, 4, 28, 20, Svg.Dark(Gold, 0.2), 4));
}
{
    // The desk: a teak desk whose top is inlaid with a busy pattern; the knife lies in it, a faint shape.
    string Pattern(int x, int y, int w, int h, string id)
    {
        // The diamond's corners touch the middles of the tile's edges, so neighbouring tiles join
        // into an unbroken net. The id has to be unique inside one picture; both callers can use
        // the same one because they write separate files.
        return $"<defs><pattern id=\"{id}\" width=\"40\" height=\"40\" patternUnits=\"userSpaceOnUse\">{Svg.Rect(0, 0, 40, 40, Svg.Lite(Teak, 0.25), line: false)}"
            + Svg.Stroke("M0 20L20 0L40 20L20 40Z", Svg.Dark(Teak, 0.05), 4) + Svg.Circle(20, 20, 5, Lacquer, 0.8) + $"</pattern></defs><rect x=\"{x}\" y=\"{y}\" width=\"{w}\" height=\"{h}\" fill=\"url(#{id})\" stroke=\"{Svg.Line(Teak)}\" stroke-width=\"2\"/>";
    }

    Save("s5_desk", 420, 200, Pattern(4, 4, 412, 80, "inlay"), Svg.Plate(0, 84, 420, 30, Teak, 4), Svg.Plate(20, 114, 380, 40, Svg.Dark(Teak, 0.1), 3),
        Svg.Plate(30, 154, 28, 46, Teak, 2), Svg.Plate(362, 154, 28, 46, Teak, 2));
    Save("s5_desk_knife_outline", 90, 20, Svg.Path("M4 10Q40 2 60 6V14Q40 18 4 10Z", Svg.Lite(Teak, 0.15), Svg.Dark(Teak, 0.15)), Svg.Rect(60, 5, 26, 10, Svg.Lite(Teak, 0.1), 3, line: false));
    Save("s5_desk_top", 820, 380, Pattern(10, 10, 800, 360, "inlay"));
    // Through the glasses the pattern fades and the knife's outline glows; the knife itself draws over it.
    Save("s5_glasses_view", 700, 300, Svg.Path("M30 150A130 120 0 1 0 290 150A130 120 0 1 0 30 150ZM410 150A130 120 0 1 0 670 150A130 120 0 1 0 410 150Z", Svg.Lite(Glow, 0.7), line: false),
        Svg.Ring(160, 150, 130, Ink, 14), Svg.Ring(540, 150, 130, Ink, 14), Svg.Stroke("M290 130Q350 100 410 130", Ink, 14));
}
{
    Save("s5_box_closed", 120, 90, Svg.Plate(6, 40, 108, 48, Lacquer, 6), Svg.Plate(2, 24, 116, 22, Svg.Dark(Lacquer, 0.1), 6), Svg.Plate(52, 38, 16, 16, Gold, 3));
    Save("s5_box_open", 120, 110, Svg.Path("M10 46L20 2H100L110 46Z", Svg.Dark(Lacquer, 0.1)), Svg.Path("M6 52H114L104 42H16Z", Ink), Svg.Plate(6, 50, 108, 48, Lacquer, 6), Svg.Plate(52, 48, 16, 12, Gold, 3));
}
{
    // The curtain: heavy red folds on a gold rail; cut, it hangs in two rags at the sides.
    string Rail() => Svg.Plate(0, 4, 300, 18, Gold, 8);
    var folds = new StringBuilder(Svg.Path("M12 20H288V396Q150 370 12 396Z", Lacquer));
    // Five folds at x 50, 98, 146, 194 and 242, with a light stroke 16 to the right of the dark
    // one. The limit keeps the last pair inside the cloth, which ends at 288.
    for (var x = 50; x < 290; x += 48) folds.Append(Svg.Stroke($"M{x} 24Q{x - 8} 200 {x} 380", Svg.Dark(Lacquer, 0.25), 8)).Append(Svg.Stroke($"M{x + 16} 24Q{x + 10} 200 {x + 16} 380", Svg.Lite(Lacquer, 0.2), 5));
    // The rail is the last part so that it covers the cloth's upper edge: it reaches from 4 to 22
    // and the cloth begins at 20.
    Save("s5_curtain", 300, 400, folds.ToString(), Rail());
    Save("s5_curtain_cut", 300, 400, Svg.Path("M12 20H60L40 150L70 230L24 396L12 396Z", Lacquer), Svg.Path("M288 20H240L262 140L228 240L276 396H288Z", Lacquer), Rail());
    Save("s5_window", 260, 360, Svg.Rect(0, 0, 260, 360, Svg.Lite(Teak, 0.2), 6), Svg.Rect(20, 20, 220, 320, Svg.Lite(Jade, 0.55)), Svg.Path("M20 260Q130 220 240 270V340H20Z", Jade, line: false),
        Svg.Stroke("M130 20V340M20 180H240", Svg.Lite(Teak, 0.2), 10), Svg.Plate(176, 146, 30, 14, Gold, 3));
    Save("s5_umbrella", 50, 160, Shapes5.Umbrella(25, 0, 1, Violet));
    // Moves the middle of the 50 by 160 drawing, the point 25 80, to the centre of the square. At
    // scale 2.3 the umbrella is about 363 long, which fits once it is turned by 30 degrees.
    Save("s5_umbrella_observ", 400, 400, $"<g transform=\"translate(200 200) rotate(30) scale(2.3) translate(-25 -80)\">{Shapes5.Umbrella(25, 0, 1, Violet)}</g>");
}
{
    // The carpet: a red rug with a gold border; cut open, a wooden hatch shows through the slit.
    Save("s5_carpet", 520, 120, Svg.Path("M40 10H480L516 112H4Z", Lacquer), Svg.Path("M60 22H460L488 100H32Z", "none", Gold, 6),
        Svg.Path(Svg.Polygon(260, 60, 26, 4, 0), Gold), Svg.Stroke("M4 112l-2 6M40 112v6M80 112v6M120 112v6", Gold, 3));
    Save("s5_floor_hatch", 200, 90, Svg.Path("M20 8H180L196 86H4Z", Svg.Dark(Lacquer, 0.35)), Svg.Path("M36 18H164L176 76H24Z", Teak), Svg.Rect(60, 40, 80, 16, Ink, 4));
    string Pen(double len, string body, string cap, string tip) => Svg.Rect(0, 6, len * 0.82, 12, body, 6) + Svg.Rect(len * 0.05, 4, len * 0.22, 16, cap, 5) + Svg.Path($"M{Svg.N(len * 0.82)} 6L{Svg.N(len)} 12L{Svg.N(len * 0.82)} 18Z", tip);
    // The shift of -2 brings the pen's middle line from 12 to 10, the centre of a canvas 20 high.
    Save("s5_pen_1", 90, 20, $"<g transform=\"translate(2 -2)\">{Pen(86, Ink, Gold, Parchment)}</g>");
    Save("s5_pen_1_observ", 400, 400, Tilt(400, -35, 4, 90, 24, Pen(90, Ink, Gold, Parchment)));
    // The glow is painted first so that the tip lies over it. Squeezing the length by 0.82 ends
    // the pen at about 72.5, just inside the light, which starts at 71.
    Save("s5_pen_2", 90, 20, Svg.Circle(80, 10, 9, Svg.Lite(Violet, 0.4), 0.5), $"<g transform=\"translate(2 -2) scale(0.82 1)\">{Pen(86, Violet, Ink, Svg.Lite(Violet, 0.5))}</g>");
    Save("s5_pen_2_observ", 400, 400, Tilt(400, -35, 4, 90, 24, Svg.Circle(90, 12, 8, Svg.Lite(Violet, 0.4), 0.6) + Pen(75, Violet, Ink, Svg.Lite(Violet, 0.5))));
}
{
    string Glasses(double k) => $"<g transform=\"scale({k})\">" + Svg.Ring(18, 16, 11, Ink, 3) + Svg.Circle(18, 16, 10, Svg.Lite(Glow, 0.6), 0.7) + Svg.Ring(52, 16, 11, Ink, 3) + Svg.Circle(52, 16, 10, Svg.Lite(Glow, 0.6), 0.7)
        + Svg.Stroke("M29 14Q35 10 41 14M7 14L1 10M63 14L69 10", Ink, 3) + "</g>";
    Save("s5_glasses", 70, 30, Glasses(1));
    Save("s5_glasses_observ", 400, 400, $"<g transform=\"translate(12 130)\">{Glasses(5.4)}</g>");
    string Knife() => Svg.Path("M4 20Q60 4 120 10V30Q60 34 4 20Z", Svg.Lite(Iron, 0.5)) + Svg.Stroke("M14 20Q60 12 116 16", "#ffffff", 2) + Svg.Plate(120, 8, 60, 24, Teak, 8) + Svg.Ball(170, 20, 4, Gold);
    Save("s5_knife", 100, 100, Tilt(100, -35, 0.52, 184, 40, Knife()));
    Save("s5_knife_observ", 400, 400, Tilt(400, -35, 2.1, 184, 40, Knife()));
    // The lighter: a red body under a steel cap with its button, the one the long pen presses.
    string Lighter() => Svg.Plate(6, 30, 40, 56, Lacquer, 6) + Svg.Plate(6, 12, 40, 22, Svg.Lite(Iron, 0.4), 4) + Svg.Plate(30, 2, 14, 14, Iron, 3);
    Save("s5_lighter_2", 40, 60, $"<g transform=\"translate(1 -1) scale(0.72)\">{Lighter()}</g>");
    Save("s5_lighter_2_observ", 400, 400, $"<g transform=\"translate(110 40) scale(3.6)\">{Lighter()}</g>");
    Save("s5_key1", 100, 100, Tilt(100, -35, 1.5, 60, 20, Svg.Key(4, 10, 52, Gold)));
    Save("s5_key1_observ", 400, 400, Tilt(400, -35, 6, 60, 20, Svg.Key(4, 10, 52, Gold)));
    Save("s5_key2", 50, 30, Svg.Key(3, 15, 44, Iron));
    Save("s5_key2_observ", 400, 400, Tilt(400, -35, 6.4, 56, 30, Svg.Key(3, 15, 50, Iron)));
    // Sizes follow r, but the chain never gets thinner than 2: r 20 would give 1.6 and is raised
    // to 2, while r 130 gives 10.4.
    string Pendant(double cx, double cy, double r) => Svg.Stroke($"M{Svg.N(cx - r * 0.6)} {Svg.N(cy - r * 1.6)}Q{Svg.N(cx)} {Svg.N(cy - r * 0.6)} {Svg.N(cx + r * 0.6)} {Svg.N(cy - r * 1.6)}", Gold, Math.Max(2, r * 0.08))
        + Svg.Path($"M{Svg.N(cx)} {Svg.N(cy - r)}L{Svg.N(cx + r * 0.8)} {Svg.N(cy)}L{Svg.N(cx)} {Svg.N(cy + r)}L{Svg.N(cx - r * 0.8)} {Svg.N(cy)}Z", Svg.Lite(Iron, 0.55)) + Svg.Ball(cx, cy, r * 0.38, Glow);
    Save("c1_hidden_pandent", 60, 60, Pendant(30, 36, 20));
    Save("c1_hidden_pandent_observ", 400, 400, Pendant(200, 230, 130));
}

// ---- the workshop ----
{
    // The crack in the stone wall; the fuse and the lighter wedged at it show over it once the lighter is set.
    Save("s5_wall_crack", 260, 260, Svg.Path("M120 10L140 70L110 110L150 160L120 210L136 250L110 250L96 210L124 160L84 110L114 70Z", Ink), Svg.Stroke("M140 70L180 60M110 110L70 120M150 160L190 180", Svg.Dark(Stone, 0.4), 4));
    Save("s5_wall_fuse", 200, 200, Svg.Stroke("M100 20Q70 80 110 120T90 190", Svg.Dark(Parchment, 0.5), 8), Svg.Stroke("M100 20Q70 80 110 120T90 190", Parchment, 4),
        Svg.Plate(110, 100, 40, 56, Lacquer, 6), Svg.Plate(110, 84, 40, 20, Svg.Lite(Iron, 0.4), 4));
    Save("s5_crack", 700, 420, Svg.Rect(0, 0, 700, 420, Stone, 12), Svg.Stroke("M0 140H700M0 280H700M230 0V140M470 140V280M230 280V420", Svg.Dark(Stone, 0.2), 5),
        Svg.Path("M330 0L380 100L320 170L390 250L340 330L370 420H320L300 330L340 250L270 170L330 100L290 0Z", Ink));
    Save("s5_fuse", 300, 260, Svg.Stroke("M150 20Q110 80 160 130T140 250", Svg.Dark(Parchment, 0.5), 12), Svg.Stroke("M150 20Q110 80 160 130T140 250", Parchment, 7),
        Svg.Plate(126, 6, 48, 30, Lacquer, 6), Svg.Stroke("M140 6V0M160 6V0", Svg.Dark(Lacquer, 0.5), 4));
}
{
    // The mirror: an oval glass in a gold frame; what the UV pen shows behind it is the pendant, an item of its own.
    Save("s5_mirror", 200, 300, Svg.Path("M100 6A94 144 0 1 0 100.1 6Z", Gold), Svg.Path("M100 22A78 128 0 1 0 100.1 22Z", Svg.Lite(Jade, 0.6)),
        Svg.Stroke("M50 90Q60 50 90 40M60 130L110 70", "#ffffff", 6));
}
{
    // The locked frame: a lacquered frame, a gold padlock on its edge; open, the nine-button panel inside it.
    Save("s5_frame_locked", 280, 280, Svg.Plate(6, 6, 268, 268, Lacquer, 10), Svg.Rect(30, 30, 220, 220, Svg.Dark(Lacquer, 0.35), 6),
        Svg.Path(Svg.Polygon(140, 140, 60, 8, 0.0625), Svg.Dark(Lacquer, 0.2)), Svg.Padlock(240, 150, 18, false, Iron, Gold));
    var panel = new StringBuilder(Svg.Rect(0, 0, 240, 240, Svg.Dark(Lacquer, 0.35), 6));
    // Three columns at 36, 86 and 136 and three rows at 50, 100 and 150. The last column's edge is
    // at 154, which keeps the strip on the right free for the square that starts at 166.
    for (var i = 0; i < 9; i++) panel.Append(Svg.Ball(36 + i % 3 * 50, 50 + i / 3 * 50, 18, Parchment));
    Save("s5_button_panel", 240, 240, panel.ToString(), Svg.Rect(166, 146, 68, 68, Svg.Dark(Lacquer, 0.1), 4));
    Save("s5_panel_cover", 60, 60, Svg.Plate(4, 4, 52, 52, Gold, 6), Svg.Ball(46, 30, 4, Svg.Dark(Gold, 0.3)));
    Save("s5_button_board", 380, 380, Svg.Plate(6, 6, 368, 368, Lacquer, 18), Svg.Rect(24, 24, 332, 332, Svg.Dark(Lacquer, 0.35), 12));
    Save("s5_round_button", 100, 100, Svg.Ball(50, 52, 44, Svg.Dark(Parchment, 0.15)), Svg.Circle(50, 50, 34, Svg.Lite(Parchment, 0.4)),
        $"<rect id=\"caption\" x=\"28\" y=\"30\" width=\"44\" height=\"40\" rx=\"8\" fill=\"{Svg.Lite(Parchment, 0.4)}\"/>");
    Save("s5_panel_door", 200, 200, Svg.Plate(6, 6, 188, 188, Gold, 12), Svg.Rect(24, 24, 152, 152, Svg.Dark(Gold, 0.1), 8), Svg.Ball(166, 100, 9, Svg.Dark(Gold, 0.3)));
    Save("s5_panel_compartment", 200, 200, Svg.Rect(6, 6, 188, 188, Ink, 12), Svg.Path("M6 6L40 24V176L6 194Z", Gold));
    var spikes = new StringBuilder();
    // Twelve spikes, 46 wide on a pitch of 50. Their feet reach 160, and the bar that Save paints
    // afterwards covers them from 140 down.
    for (var x = 0; x < 600; x += 50) spikes.Append(Svg.Path($"M{x + 2} 160L{x + 25} 10L{x + 48} 160Z", Svg.Lite(Iron, 0.3)));
    Save("s5_spikes", 600, 160, spikes.ToString(), Svg.Plate(0, 140, 600, 20, Iron, 2));
}
{
    // A low cabinet with one drawer; open, the drawer stands out lower with its dark inside above it.
    string Drawer(bool open, string c)
    {
        // The open cabinet is moved down by 20 to make room for the dark inside, which starts at y
        // 6. The front moves from 18 to 40, and the open pictures are 140 high instead of 100.
        var y = open ? 20 : 0;
        var body = Svg.Plate(10, y + 6, 280, 80, c, 4) + Svg.Plate(20, y + 86, 20, 14, Svg.Dark(c, 0.2), 2) + Svg.Plate(260, y + 86, 20, 14, Svg.Dark(c, 0.2), 2);
        return open
            ? body + Svg.Path("M20 42L28 6H272L280 42Z", Ink) + Svg.Plate(18, 40, 264, 56, Svg.Lite(c, 0.1), 3) + Svg.Plate(130, 60, 40, 14, Gold, 4)
            : body + Svg.Plate(24, 18, 252, 56, Svg.Lite(c, 0.1), 3) + Svg.Plate(130, 38, 40, 14, Gold, 4);
    }

    Save("s5_cabinet_drawer_closed", 300, 100, Drawer(false, Teak));
    Save("s5_cabinet_drawer_open", 300, 140, Drawer(true, Teak));
    Save("s5_store_drawer_closed", 300, 100, Drawer(false, Svg.Dark(Teak, 0.15)));
    Save("s5_store_drawer_open", 300, 140, Drawer(true, Svg.Dark(Teak, 0.15)));
}

// ---- the storeroom ----
{
    Save("s5_tall_cupboard", 300, 700, Svg.Plate(6, 6, 288, 690, Teak, 6), Svg.Plate(20, 24, 126, 560, Svg.Lite(Teak, 0.08), 4), Svg.Plate(154, 24, 126, 560, Svg.Lite(Teak, 0.08), 4),
        Svg.Ball(134, 300, 8, Gold), Svg.Ball(166, 300, 8, Gold), Svg.Plate(20, 600, 260, 80, Svg.Dark(Teak, 0.1), 4));
    string Box() => Svg.Plate(10, 20, 140, 66, Parchment, 4) + Svg.Stroke("M10 40H150M80 20V86", Svg.Dark(Parchment, 0.3), 4);
    Save("s5_box_on_cupboard", 160, 90, Box());
    Save("s5_box_fallen", 160, 90, $"<g transform=\"rotate(12 80 60)\">{Box()}</g>", Svg.Path("M100 30L140 20L134 50Z", Svg.Dark(Parchment, 0.1)));
    // The Path call has no opacity among its arguments here, so the attribute is put in by
    // replacing the tag's closing characters. This suits a string that holds one self-closed
    // element: with several, all would be changed, and without that ending nothing would be. The
    // lamp's circle is a separate part and stays opaque.
    Save("s5_lamp_light", 400, 160, Svg.Path("M150 20H250L400 160H0Z", Svg.Lite(Gold, 0.6), line: false).Replace("/>", " opacity=\"0.45\"/>"),
        Svg.Circle(200, 24, 22, Svg.Lite(Gold, 0.7)));
    Save("s5_glowing_paint", 360, 120, Svg.Path("M20 30Q180 0 340 30Q360 60 340 90Q180 120 20 90Q0 60 20 30Z", Svg.Lite(Glow, 0.45), line: false).Replace("/>", " opacity=\"0.85\"/>"),
        $"<rect id=\"caption\" x=\"30\" y=\"28\" width=\"300\" height=\"64\" rx=\"24\" fill=\"{Svg.Lite(Glow, 0.45)}\" opacity=\"0.85\"/>");
    // The base is painted first and is the same in both states. The button stands 26 high from y
    // 8, or shows a darker strip of 10 from y 30 when pressed.
    string Plate(bool pressed) => Svg.Path("M6 46L16 30H84L94 46Z", Svg.Dark(Iron, 0.2)) + (pressed ? Svg.Plate(22, 30, 56, 10, Svg.Dark(Lacquer, 0.2), 3) : Svg.Plate(22, 8, 56, 26, Lacquer, 6));
    Save("s5_floor_switch", 100, 50, Plate(false));
    Save("s5_floor_switch_pressed", 100, 50, Plate(true));
}

/// <summary>The shapes only this stage draws.</summary>
static class Shapes5
{
    /// <summary>A furled umbrella, its crook at the top: the crook is what pulls the box down.</summary>
    public static string Umbrella(double x, double y, double k, string c) =>
        Svg.Stroke($"M{Svg.N(x)} {Svg.N(y + 40 * k)}V{Svg.N(y + 18 * k)}Q{Svg.N(x)} {Svg.N(y + 4 * k)} {Svg.N(x - 12 * k)} {Svg.N(y + 4 * k)}Q{Svg.N(x - 22 * k)} {Svg.N(y + 4 * k)} {Svg.N(x - 22 * k)} {Svg.N(y + 16 * k)}", Svg.Dark("#8a5a35", 0.5), 8 * k)
        + Svg.Stroke($"M{Svg.N(x)} {Svg.N(y + 40 * k)}V{Svg.N(y + 18 * k)}Q{Svg.N(x)} {Svg.N(y + 4 * k)} {Svg.N(x - 12 * k)} {Svg.N(y + 4 * k)}Q{Svg.N(x - 22 * k)} {Svg.N(y + 4 * k)} {Svg.N(x - 22 * k)} {Svg.N(y + 16 * k)}", "#8a5a35", 5 * k)
        + Svg.Path($"M{Svg.N(x)} {Svg.N(y + 36 * k)}L{Svg.N(x + 16 * k)} {Svg.N(y + 130 * k)}L{Svg.N(x)} {Svg.N(y + 150 * k)}L{Svg.N(x - 16 * k)} {Svg.N(y + 130 * k)}Z", c)
        + Svg.Stroke($"M{Svg.N(x + 4 * k)} {Svg.N(y + 50 * k)}L{Svg.N(x + 10 * k)} {Svg.N(y + 126 * k)}", Svg.Lite(c, 0.4), 3 * k)
        + Svg.Stroke($"M{Svg.N(x)} {Svg.N(y + 150 * k)}V{Svg.N(y + 158 * k)}", Svg.Dark(c, 0.5), 4 * k);
}
