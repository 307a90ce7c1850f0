/*
 * Draws a stage's pictures as SVG files: three wide room backs, doors and furniture in their
 * states, close-up panels, and item icons with larger displays. The program runs once from top to
 * bottom, taking no input. Small local functions return SVG fragments as strings, and Save joins
 * these and writes one file per call under dir. The bare braces give each group its own scope, so
 * helper names such as Body, Lever, Cradle and Helix recur with different shapes. Shared state is
 * just the palette, dir and a few derived colours. Within a picture, the order of fragments is the
 * stacking order.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:property EnforceCodeStyleInBuild=false
#:include FlatShapes.cs
// Stage 19's drawings, the cell, the workshop and the lab: run from the repository root with `dotnet run tools/pictures/s19.cs`.
// Every drawing shares the palette of the stage's README; each state is drawn over the same outline as its pair.
using System.Text;

// Most shades are derived from these through Svg.Lite and Svg.Dark, so changing a base colour
// carries through to its tints. Hazard and Ink also appear as literal hex values in StripeDefs,
// and Ink again in the dashed line of s19_board_wire_gap, so those have to be changed by hand
// along with them.
const string Concrete = "#8f969b", Steel = "#a9b6bd", Olive = "#6e7b55", Tile = "#dbe5e7", Hazard = "#f0be2c";
const string Alarm = "#d83a2e", Go = "#4cbf68", Ink = "#27323f", Xray = "#86d8f2", Crate = "#a4703e";
// The path is relative, so it resolves against the current directory. Started elsewhere, the next
// line would create a fresh folder tree there and the pictures would land in it. Creating a folder
// that already exists does nothing, which lets the script be run again.
var dir = "src/Game/stages/s19/pictures";
Directory.CreateDirectory(dir);
// The parts are joined without separators in the order given, and SVG paints later shapes over
// earlier ones, so moving an argument changes what hides what. The size goes into the viewBox
// alone, with no fixed width or height, so coordinates are drawing units and the picture scales.
// An existing file of the same name is replaced.
void Save(string name, int w, int h, params string[] parts) =>
    File.WriteAllText(Path.Combine(dir, name + ".svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\">{string.Concat(parts)}</svg>\n");
// Doubles written into path data go through this, while ints are interpolated directly. A raw
// double in an interpolated string would follow the machine's culture, and a decimal comma would
// corrupt the coordinates.
string N(double v) => Svg.N(v);
// The halo is a flat circle in a lighter tint of c, not a blur. Its place in the part list
// matters: put before an object it shines from behind, put after it washes over the object, as on
// the keypad and exit messages.
string Glow(double cx, double cy, double r, string c) => Svg.Circle(cx, cy, r, Svg.Lite(c, 0.5), 0.45);
// When a transform string lists several functions, SVG applies them to a point from right to left,
// so the last one written acts first. The mirrored doors, the film icon and the item displays rely
// on that.
string G(string transform, string body) => $"<g transform=\"{transform}\">{body}</g>";
// Yellow and black warning stripes, as a pattern so a band of them stays small.
const string StripeDefs = "<defs><pattern id=\"hz\" width=\"36\" height=\"36\" patternUnits=\"userSpaceOnUse\" patternTransform=\"rotate(45)\"><rect width=\"36\" height=\"36\" fill=\"#f0be2c\"/><rect width=\"18\" height=\"36\" fill=\"#27323f\"/></pattern></defs>";
// The fill points at the pattern by its id, and ids resolve inside one document. Any picture that
// calls this must therefore also pass StripeDefs to Save, or the band has no pattern to paint.
string Stripes(double x, double y, double w, double h) =>
    $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" fill=\"url(#hz)\" stroke=\"{Svg.Dark(Ink, 0.3)}\" stroke-width=\"2\"/>";
// x and y mark the top of the bolt, not its centre. It spans x - 6s to x + 8s and is 28s tall: on
// the switchboard cover, scale 3 at (200, 124) covers x 182 to 224 and y 124 to 208, inside the
// warning triangle.
string Bolt(double x, double y, double s, string c) =>
    Svg.Path($"M{N(x + 4 * s)} {N(y)}L{N(x - 6 * s)} {N(y + 14 * s)}H{N(x + 1 * s)}L{N(x - 4 * s)} {N(y + 28 * s)}L{N(x + 8 * s)} {N(y + 10 * s)}H{N(x + 1 * s)}Z", c);
// The four relative segments jitter but end exactly at (x + dx, y + dy): the dx shares 0.3, 0.1,
// 0.3 and 0.3 add up to 1, as do the dy shares, and the offsets -6, 12, -10 and 4 cancel out. Keep
// these sums when changing the shape, or the spark will miss its end point.
string Zigzag(double x, double y, double dx, double dy, string c) =>
    Svg.Stroke($"M{N(x)} {N(y)}l{N(dx * 0.3)} {N(dy * 0.2 - 6)}l{N(dx * 0.1)} {N(dy * 0.3 + 12)}l{N(dx * 0.3)} {N(dy * 0.2 - 10)}l{N(dx * 0.3)} {N(dy * 0.3 + 4)}", c, 4);

// ---- the rooms: a concrete cell, an olive workshop and a white-tiled lab; the floor starts where the doors stand ----
string Floor(string c, int step)
{
    // The floor fills y 1039 to 1478, the bottom of the 3200 by 1478 room canvas. Its top edge has
    // to match the wall height in the room blocks and the lower edge of Skirting, or a gap or
    // overlap shows.
    var s = new StringBuilder(Svg.Rect(0, 1039, 3200, 439, c, line: false));
    // step sets the spacing of the cross lines and must be above zero, since a step of 0 would
    // loop without end. A step of 90 gives lines at 1100, 1190, 1280, 1370 and 1460.
    for (var y = 1100; y < 1478; y += step) s.Append(Svg.Stroke($"M0 {y}H3200", Svg.Dark(c, 0.15), 3));
    // Each line leans, with its top end 150 to the right of its foot. The range runs past both
    // sides of the canvas so that no corner stays bare: the first line, from -50 down to -200,
    // falls outside, and the last, from 3250 down to 3100, crosses the right edge.
    for (var x = -200; x < 3400; x += 300) s.Append(Svg.Stroke($"M{x + 150} 1039L{x} 1478", Svg.Dark(c, 0.15), 3));
    return s.ToString();
}
// The board covers y 1009 to 1039, over the last 30 units of wall, so it has to be appended after
// the wall. The light line marks its top edge and the dark one the seam where the floor begins.
string Skirting(string c) => Svg.Rect(0, 1009, 3200, 30, c, line: false) + Svg.Stroke("M0 1009H3200", Svg.Lite(c, 0.35), 4) + Svg.Stroke("M0 1039H3200", Svg.Dark(c, 0.55), 4);
// Three strokes on nearly one line make a round pipe: the 24 wide dark stroke shows 3 units on
// each side of the 18 wide coloured one, and the thin light stroke sits 4 above the centre as a
// highlight. The order cannot change, as each covers part of the one before.
string Pipe(double y, string c) => Svg.Stroke($"M0 {N(y)}H3200", Svg.Dark(c, 0.55), 24) + Svg.Stroke($"M0 {N(y)}H3200", c, 18) + Svg.Stroke($"M0 {N(y - 4)}H3200", Svg.Lite(c, 0.4), 4);
{
    // One pattern tile holds two courses of blocks, each 80 high. The upright joint is at x 2 in
    // the upper course and 162 in the lower, so repeated tiles show 320 wide blocks staggered by
    // half a block. Joints are centred 2 units in because a 4 wide stroke on the tile's edge would
    // be cut in half.
    var s = new StringBuilder($"<defs><pattern id=\"blocks\" width=\"320\" height=\"160\" patternUnits=\"userSpaceOnUse\">{Svg.Rect(0, 0, 320, 160, Concrete, line: false)}"
        + Svg.Stroke("M0 2H320M0 82H320M2 2V82M162 82V160", Svg.Dark(Concrete, 0.16), 4) + "</pattern></defs>");
    s.Append("<rect width=\"3200\" height=\"1039\" fill=\"url(#blocks)\"/>");
    // From here the room is built from back to front: ceiling band, pipe, wall cracks, skirting,
    // floor, and last the grate, which must follow the floor or the floor would cover it.
    s.Append(Svg.Rect(0, 0, 3200, 50, Svg.Dark(Concrete, 0.35), line: false)).Append(Pipe(80, Steel));
    foreach (var x in new[] { 420, 1340, 2260 }) s.Append(Svg.Path($"M{x} 300Q{x + 30} 360 {x + 10} 420", "none", Svg.Dark(Concrete, 0.3), 4));
    s.Append(Skirting(Svg.Dark(Concrete, 0.3))).Append(Floor(Svg.Dark(Concrete, 0.25), 90));
    s.Append(Svg.Ellipse(1300, 1300, 70, 22, Svg.Dark(Concrete, 0.5))).Append(Svg.Stroke("M1250 1300H1350M1270 1290V1310M1300 1285V1315M1330 1290V1310", Svg.Dark(Concrete, 0.7), 3));
    Save("s19_room1_back", 3200, 1478, s.ToString());
}
{
    var s = new StringBuilder(Svg.Rect(0, 0, 3200, 1039, Svg.Lite(Olive, 0.25), line: false));
    // The lower wall starts at 620 and is 419 high, which brings it to 1039, where the floor
    // begins. The upper, lighter colour was laid over the full wall first, so only this band has
    // to be placed exactly.
    s.Append(Svg.Rect(0, 620, 3200, 419, Olive, line: false)).Append(Svg.Stroke("M0 620H3200", Svg.Dark(Olive, 0.4), 6));
    s.Append(Svg.Rect(0, 0, 3200, 50, Svg.Dark(Olive, 0.45), line: false)).Append(Pipe(90, Steel));
    // The cord is drawn after the pipe and so passes in front of it: the pipe at y 90 covers 78 to
    // 102, and the cord comes down to 100.
    s.Append(Svg.Stroke("M1800 0V100", Ink, 5));
    s.Append(Skirting(Svg.Dark(Olive, 0.4))).Append(Floor(Svg.Dark(Steel, 0.35), 110));
    // This line lies on the floor, so it has to be appended after Floor, which fills the whole
    // area from 1039 down.
    s.Append(Svg.Rect(0, 1380, 3200, 22, Hazard, line: false));
    Save("s19_room2_back", 3200, 1478, s.ToString());
}
{
    // Each 100 by 100 tile draws just its top and left joints, and its neighbours to the right and
    // below supply the other two. Drawing all four would double the joints.
    var s = new StringBuilder($"<defs><pattern id=\"tiles\" width=\"100\" height=\"100\" patternUnits=\"userSpaceOnUse\">{Svg.Rect(0, 0, 100, 100, Tile, line: false)}"
        + Svg.Stroke("M0 1H100M1 0V100", Svg.Dark(Tile, 0.12), 3) + "</pattern></defs>");
    s.Append("<rect width=\"3200\" height=\"1039\" fill=\"url(#tiles)\"/>");
    s.Append(Svg.Rect(0, 0, 3200, 50, Svg.Dark(Tile, 0.3), line: false)).Append(Svg.Rect(0, 700, 3200, 40, Xray, line: false));
    s.Append(Svg.Stroke("M0 700H3200M0 740H3200", Svg.Dark(Xray, 0.35), 3));
    s.Append(Skirting(Svg.Dark(Tile, 0.35))).Append(Floor(Svg.Dark(Tile, 0.18), 100));
    Save("s19_room3_back", 3200, 1478, s.ToString());
}

// ---- doors: shut and open over one outline; open, what lies beyond shows ----
var night = Svg.Dark(Ink, 0.3);
void Door(string name, string frame, string leaf, string leafColour, string beyond, bool hingeLeft)
{
    // The shut picture includes StripeDefs for each door, so a leaf may use stripes without the
    // caller having to say so; on a leaf without them the definition draws nothing. The open
    // picture leaves it out because the swung leaf is plain.
    Save(name, 300, 600, StripeDefs, Svg.Rect(0, 0, 300, 600, frame), leaf);
    // The swung leaf is drawn once, for a hinge on the left. Its edge at x 14 keeps the full
    // height, 14 to 600, while the free edge at x 62 shrinks to 44 to 572, so the leaf appears to
    // recede from the viewer.
    var swung = Svg.Path("M14 14L62 44V572L14 600Z", leafColour) + Svg.Rect(24, 60, 28, 500, Svg.Dark(leafColour, 0.15), line: false);
    // For a right hinge the leaf is mirrored and then shifted, which maps x to 300 - x: 14 to 62
    // becomes 238 to 286, flush with the other side of the opening. The opening itself is 14 to
    // 286 wide in both states, so swapping the two files does not move the frame.
    Save(name + "_open", 300, 600, Svg.Rect(0, 0, 300, 600, frame), Svg.Rect(14, 14, 272, 586, beyond), hingeLeft ? swung : G("translate(300 0) scale(-1 1)", swung));
}
string SteelLeaf(bool charged)
{
    // The slab fills the same opening as in the open picture, x 14 to 286 and y 14 to 600. Change
    // one and the other must follow, or the door seems to change size when it opens.
    var s = new StringBuilder(Svg.Block(14, 14, 272, 586, Steel, 4));
    s.Append(Svg.Rect(90, 70, 120, 130, Ink, 6));
    foreach (var x in new[] { 120, 150, 180 }) s.Append(Svg.Rect(x - 5, 70, 10, 130, Svg.Dark(Steel, 0.2)));
    s.Append(Svg.Rect(40, 260, 220, 8, Svg.Dark(Steel, 0.2), line: false)).Append(Svg.Rect(40, 440, 220, 8, Svg.Dark(Steel, 0.2), line: false));
    s.Append(Svg.Block(236, 300, 26, 70, Svg.Dark(Steel, 0.35), 6));
    foreach (var y in new[] { 40, 300, 560 }) s.Append(Svg.Ball(30, y, 6, Steel));
    // The charged extras come last and so lie over the finished leaf. The first spark starts on
    // the upper ball at (222, 290) and ends at (252, 380), and the second runs from (250, 260) to
    // (210, 300). The stripe band relies on Door to supply the pattern.
    if (charged)
    {
        s.Append(Stripes(14, 510, 272, 60));
        s.Append(Svg.Ball(222, 290, 8, Crate)).Append(Svg.Ball(222, 380, 8, Crate));
        s.Append(Zigzag(222, 290, 30, 90, Xray)).Append(Zigzag(250, 260, -40, 40, Xray));
    }

    return s.ToString();
}
// In these calls the frame takes the wall colour of the room the door is seen from, and the area
// beyond takes the colour of the room past it. The cell and workshop doors show the same steel
// leaf from opposite sides, so they swap those colours and hinge on opposite hands.
Door("s19_cell_door", Svg.Dark(Concrete, 0.3), SteelLeaf(charged: true), Steel, Svg.Dark(Olive, 0.35), hingeLeft: false);
Door("s19_workshop_door", Svg.Dark(Olive, 0.45), SteelLeaf(charged: false), Steel, Svg.Dark(Concrete, 0.45), hingeLeft: true);
string LabLeaf()
{
    var s = new StringBuilder(Svg.Block(14, 14, 272, 586, Svg.Lite(Tile, 0.3), 4));
    // The round window is two stacked discs of radius 62 and 50, which leaves a rim 12 wide. The
    // glint is drawn after both, or the glass would hide it.
    s.Append(Svg.Circle(150, 170, 62, Svg.Dark(Steel, 0.2))).Append(Svg.Circle(150, 170, 50, Svg.Lite(Xray, 0.2)));
    s.Append(Svg.Stroke("M124 150L150 124M130 186L178 138", "#ffffff", 6));
    s.Append(Svg.Rect(14, 300, 272, 36, Xray, line: false)).Append(Svg.Stroke("M14 300H286M14 336H286", Svg.Dark(Xray, 0.4), 3));
    s.Append(Svg.Block(230, 370, 40, 16, Svg.Dark(Steel, 0.3), 6));
    return s.ToString();
}
Door("s19_lab_door", Svg.Dark(Olive, 0.45), LabLeaf(), Svg.Lite(Tile, 0.3), Svg.Lite(Tile, 0.1), hingeLeft: false);
Door("s19_lab_door_back", Svg.Dark(Tile, 0.4), LabLeaf(), Svg.Lite(Tile, 0.3), Svg.Lite(Olive, 0.2), hingeLeft: true);
{
    // The exit: a heavy green door barred across, with warning stripes; open, the daylight and grass beyond.
    var leaf = new StringBuilder(Svg.Block(14, 14, 272, 586, Svg.Dark(Go, 0.25), 4));
    // The exit does not go through Door, because its open state shows a scene instead of one flat
    // colour. It therefore repeats the frame, the opening and the swung leaf by hand, and a change
    // to Door's geometry has to be made here as well.
    leaf.Append(Svg.Rect(40, 40, 220, 200, Svg.Dark(Go, 0.35), 8)).Append(Svg.Rect(40, 380, 220, 160, Svg.Dark(Go, 0.35), 8));
    leaf.Append(Stripes(14, 556, 272, 44)).Append(Svg.Block(26, 280, 248, 34, Svg.Dark(Steel, 0.15), 8)).Append(Svg.Ball(250, 340, 11, Steel));
    var frame = Svg.Dark(Tile, 0.45);
    Save("s19_exit_door", 300, 600, StripeDefs, Svg.Rect(0, 0, 300, 600, frame), leaf.ToString());
    // The sky fills the opening first, then grass and sun go over it, and the mirrored leaf comes
    // last so that it stands in front of the view on the right side.
    Save("s19_exit_door_open", 300, 600, Svg.Rect(0, 0, 300, 600, frame), Svg.Rect(14, 14, 272, 586, Svg.Lite(Xray, 0.45)),
        Svg.Path("M14 430Q150 390 286 440V600H14Z", Svg.Lite(Go, 0.15), line: false), Svg.Circle(220, 110, 30, Svg.Lite(Hazard, 0.4)),
        G("translate(300 0) scale(-1 1)", Svg.Path("M14 14L62 44V572L14 600Z", Svg.Dark(Go, 0.25))));
}

// ---- the cell ----
var card = Svg.Lite(Crate, 0.3);
{
    // A cardboard box on the floor; open, its flaps splay and the dark inside shows.
    string Body() => Svg.Block(20, 50, 200, 96, card, 4) + Svg.Stroke("M30 66H210", Svg.Dark(card, 0.15), 3);
    // Body is the same string in both states, which keeps the box in place when the picture
    // changes. Shut, the lid and tape lie over it.
    Save("s19_box", 240, 150, Body(), Svg.Path("M20 50L40 26H200L220 50Z", Svg.Lite(card, 0.15)), Svg.Rect(108, 26, 24, 70, Svg.Lite(Tile, 0.2), line: false), Svg.Stroke("M120 26V50", Svg.Dark(card, 0.3), 2));
    // The dark mouth comes before Body, and both meet at y 50, so the inside seems to sit behind
    // the front wall. The flaps come last because they hang outside the box.
    Save("s19_box_open", 240, 150, Svg.Path("M40 34H200L220 50H20Z", night), Body(), Svg.Path("M20 50L2 8L44 20L40 50Z", Svg.Lite(card, 0.1)), Svg.Path("M220 50L238 8L196 20L200 50Z", Svg.Lite(card, 0.1)));
}
string Magnet(double cx, double top, double s)
{
    // A red horseshoe magnet, its steel poles pointing down.
    var w = 30 * s; var h = 40 * s; var t = 11 * s;
    // The band is one closed outline. It goes up the left leg, over an arc of radius w to the
    // right and down, then back along an inner arc of radius w - t. The two arcs need opposite
    // sweep flags, because the second is travelled from right to left.
    var d = $"M{N(cx - w)} {N(top + h)}V{N(top + w)}A{N(w)} {N(w)} 0 0 1 {N(cx + w)} {N(top + w)}V{N(top + h)}H{N(cx + w - t)}V{N(top + w)}A{N(w - t)} {N(w - t)} 0 0 0 {N(cx - w + t)} {N(top + w)}V{N(top + h)}Z";
    // The highlight follows the middle of the band, at radius w - t / 2. Its width is held at 2 or
    // more so that it stays visible on small magnets: at scale 0.45 the plain value would be 1.35.
    return Svg.Path(d, Alarm) + Svg.Stroke($"M{N(cx - w + t * 0.5)} {N(top + w)}A{N(w - t * 0.5)} {N(w - t * 0.5)} 0 0 1 {N(cx - w * 0.2)} {N(top + t * 0.55)}", Svg.Lite(Alarm, 0.45), Math.Max(2, 3 * s))
        + Svg.Rect(cx - w, top + h, t, 12 * s, Svg.Lite(Steel, 0.3)) + Svg.Rect(cx + w - t, top + h, t, 12 * s, Svg.Lite(Steel, 0.3));
}
{
    // The key box: a steel wall box with a window over the slot the key lies in.
    Save("s19_keybox", 220, 160, Svg.Block(4, 4, 212, 152, Steel, 10), Svg.Rect(20, 36, 180, 88, Svg.Lite(Xray, 0.55), 6), Svg.Rect(26, 66, 168, 28, Svg.Dark(Steel, 0.4), 4),
        Svg.Stroke("M36 46L60 42M150 112L186 104", "#ffffff", 4), Svg.Screw(16, 16, 6, Steel), Svg.Screw(204, 16, 6, Steel), Svg.Screw(16, 144, 6, Steel), Svg.Screw(204, 144, 6, Steel));
    Save("s19_keybox_key", 60, 30, Svg.Key(3, 15, 54, Hazard));
    // At scale 0.45 the magnet's tips end at 1 + 52 * 0.45 = 24.4, and the key is set at y 30, so
    // it appears to hang just under the poles.
    Save("s19_keybox_magnet", 70, 40, Magnet(20, 1, 0.45), Svg.Key(14, 30, 48, Hazard));
    Save("s19_key_in_slot", 80, 50, Svg.Key(4, 25, 72, Hazard));
    Save("s19_magnet", 90, 90, Magnet(45, 1, 0.8));
    // The caption plate takes the same fill as the track, so the words seem to be printed on the
    // rail itself. The two end stops stand outside the plate, which runs from x 24 to 436.
    Save("s19_magnet_track", 460, 40, Svg.Rect(2, 6, 456, 28, Svg.Lite(Steel, 0.35), 14), Svg.Stroke("M18 14H442", Svg.Dark(Steel, 0.15), 3),
        Svg.Block(2, 2, 16, 36, Svg.Dark(Steel, 0.3), 4), Svg.Block(442, 2, 16, 36, Svg.Dark(Steel, 0.3), 4), Svg.CaptionPlate(24, 8, 412, 24, Svg.Lite(Steel, 0.35), 10));
    var kcase = new StringBuilder(Svg.Block(6, 6, 748, 288, Steel, 18)).Append(Svg.Rect(30, 30, 700, 240, Svg.Lite(Steel, 0.15), 10));
    kcase.Append(Svg.Rect(140, 118, 480, 64, Svg.Dark(Steel, 0.45), 10)).Append(Svg.Stroke("M152 120H608", Svg.Dark(Steel, 0.65), 4));
    foreach (var (x, y) in new[] { (28, 28), (732, 28), (28, 272), (732, 272) }) kcase.Append(Svg.Screw(x, y, 10, Steel));
    Save("s19_keybox_case", 760, 300, kcase.ToString());
}
{
    // The locker: a grey steel locker with vents and a keyhole; open, the dark inside with a shelf and a hook.
    string Body() => Svg.Block(20, 6, 260, 348, Svg.Dark(Steel, 0.1), 6);
    // The door is laid over Body at (34, 20), 232 by 320. The open picture uses the same rectangle
    // for its dark interior, so the hole appears exactly where the door was.
    var front = new StringBuilder(Body()).Append(Svg.Block(34, 20, 232, 320, Steel, 4));
    foreach (var y in new[] { 40, 54, 68, 82 }) front.Append(Svg.Rect(90, y, 120, 6, Svg.Dark(Steel, 0.45), 3, line: false));
    front.Append(Svg.Block(236, 160, 18, 60, Svg.Dark(Steel, 0.35), 6)).Append(Svg.Circle(245, 238, 6, Ink)).Append(Svg.Rect(243, 240, 4, 10, Ink, line: false));
    Save("s19_locker", 300, 360, front.ToString());
    // The swung door hangs from the left side of the opening, at x 34, and reaches out to x 4, so
    // it must come after Body to cover the frame there.
    Save("s19_locker_open", 300, 360, Body(), Svg.Rect(34, 20, 232, 320, night, 4), Svg.Block(34, 140, 232, 12, Svg.Dark(Steel, 0.3), 2),
        Svg.Stroke("M150 40V60Q150 72 140 72", Steel, 5), Svg.Path("M34 20L4 40V320L34 340Z", Steel));
}
{
    // The charged door's sign and its sensor: the sign's words name the danger and how the door opens, on a plate large
    // enough to read from across the cell.
    Save("s19_sign_voltage", 340, 230, StripeDefs, Stripes(2, 2, 336, 226), Svg.Rect(14, 14, 312, 202, Svg.Lite(Hazard, 0.75), 4), Bolt(34, 22, 0.7, Hazard), Bolt(306, 22, 0.7, Hazard),
        Svg.CaptionPlate(24, 44, 292, 162, Svg.Lite(Hazard, 0.75), 4));
    // A hit changes the lens from red to green and adds a dart whose shaft ends at the lens
    // centre, (60, 38). The halo is painted over the lens but under the dart. Without a hit, a
    // small glint takes their place.
    string Sensor(bool hit) =>
        Svg.Block(4, 10, 112, 56, Ink, 10) + Svg.Ring(60, 38, 16, Svg.Lite(Ink, 0.3), 5) + Svg.Circle(60, 38, 11, hit ? Go : Alarm)
        + (hit ? Glow(60, 38, 24, Go) + Svg.Stroke("M16 6L60 38", Crate, 5) + Svg.Path("M8 0L20 4L14 14Z", Alarm) : Svg.Circle(56, 34, 3, Svg.Lite(Alarm, 0.6), 0.9));
    Save("s19_sensor", 120, 70, Sensor(false));
    Save("s19_sensor_hit", 120, 70, Sensor(true));
}

// ---- the workshop ----
{
    // The wall speaker: a dark box with a grilled cone; cut open, the cloth gapes on the hollow where its wire lies.
    string Box() => Svg.Block(6, 6, 208, 208, Ink, 16) + Svg.Rect(20, 20, 180, 180, Svg.Lite(Ink, 0.12), 12);
    var grille = new StringBuilder();
    // The holes lie on a grid of 7 by 7 around (110, 110), and the distance test, with both sides
    // squared, trims it to a disc. The point (50, 90) gives 3600 + 400 = 4000, below 5184, and
    // stays; (50, 70) gives 3600 + 1600 = 5200 and is dropped.
    for (var y = 50; y <= 170; y += 20)
        for (var x = 50; x <= 170; x += 20)
            if ((x - 110) * (x - 110) + (y - 110) * (y - 110) < 72 * 72) grille.Append(Svg.Circle(x, y, 3, Svg.Dark(Ink, 0.4), 0.9));
    Save("s19_speaker", 220, 220, Box(), Svg.Circle(110, 110, 78, Svg.Lite(Ink, 0.25)), grille.ToString(), Svg.Circle(110, 110, 22, Svg.Lite(Ink, 0.35)));
    // The cut speaker repeats the box and cone of the whole one but leaves out the grille and
    // centre cap, so the hollow shows in their place. The two frayed edges follow the hollow's
    // sides and are drawn over it.
    Save("s19_speaker_cut", 220, 220, Box(), Svg.Circle(110, 110, 78, Svg.Lite(Ink, 0.25)),
        Svg.Path("M40 80Q110 60 180 84L170 150Q110 170 50 150Z", Svg.Dark(Ink, 0.5)), Svg.Path("M40 80L58 96L52 112L66 130L50 150", "none", Svg.Lite(Ink, 0.45), 3),
        Svg.Path("M180 84L164 100L172 118L158 134L170 150", "none", Svg.Lite(Ink, 0.45), 3));
}
{
    // A low steel drawer unit; open, its drawer comes out and shows the tray inside.
    var unit = Svg.Dark(Steel, 0.15);
    Save("s19_drawer", 260, 90, Svg.Block(4, 4, 252, 82, unit, 6), Svg.Block(18, 16, 224, 58, Steel, 4), Svg.Block(100, 38, 60, 14, Svg.Dark(Steel, 0.4), 7));
    // The open drawer needs a canvas 40 taller, and its unit starts at y 24 instead of 4. Placed
    // at the same top left corner and scale, the two pictures would not line up: the open one has
    // to sit 20 units higher to keep the unit still.
    Save("s19_drawer_open", 260, 130, Svg.Block(4, 24, 252, 82, unit, 6), Svg.Path("M10 44H250L242 96H18Z", Svg.Dark(Ink, 0.1)), Svg.Path("M24 52H236L230 90H30Z", Svg.Lite(Ink, 0.2), line: false),
        Svg.Block(10, 92, 240, 36, Steel, 4), Svg.Block(100, 102, 60, 14, Svg.Dark(Steel, 0.4), 7));
}
{
    // The coat cabinet: a tall steel wardrobe with a hook for the lab coat; open, a rail and a shelf in the dark.
    string Body() => Svg.Block(20, 6, 260, 408, Svg.Dark(Steel, 0.1), 6);
    // As with the locker, the door's rectangle (32, 18, 236 by 384) returns as the dark interior
    // of the open picture. Change the two together.
    var door = new StringBuilder(Body()).Append(Svg.Block(32, 18, 236, 384, Steel, 4));
    foreach (var y in new[] { 360, 374, 388 }) door.Append(Svg.Rect(90, y, 120, 6, Svg.Dark(Steel, 0.45), 3, line: false));
    door.Append(Svg.Block(240, 180, 16, 70, Svg.Dark(Steel, 0.35), 6)).Append(Svg.Stroke("M150 20V34Q150 44 140 44", Svg.Dark(Steel, 0.5), 5));
    Save("s19_coat_cabinet", 300, 420, door.ToString());
    Save("s19_coat_cabinet_open", 300, 420, Body(), Svg.Rect(32, 18, 236, 384, night, 4), Svg.Stroke("M40 60H260", Steel, 6),
        Svg.Stroke("M110 60V70L90 84H130ZM190 60V70L170 84H210Z", Svg.Dark(Steel, 0.2), 3), Svg.Block(32, 262, 236, 12, Svg.Dark(Steel, 0.3), 2),
        Svg.Path("M32 18L4 36V384L32 402Z", Steel));
    // The lab coat: white, on a hanger, its sleeves down and two pockets.
    var coat = Svg.Lite(Tile, 0.55);
    // The hanger comes first so that the coat covers most of it. The coat is symmetrical about x
    // 100, which is also the line of its front opening and its buttons.
    Save("s19_lab_coat", 200, 360, Svg.Stroke("M100 6V22", Svg.Dark(Steel, 0.5), 4), Svg.Path("M100 22L40 40H160Z", "none", Svg.Dark(Steel, 0.5), 4),
        Svg.Path("M62 40Q40 44 30 70L14 300H46L56 120V352H144V120L154 300H186L170 70Q160 44 138 40L100 96Z", coat),
        Svg.Path("M62 40L100 96L138 40L120 38L100 70L80 38Z", Svg.Dark(coat, 0.12)), Svg.Stroke("M100 96V352", Svg.Dark(coat, 0.25), 2),
        Svg.Rect(66, 210, 28, 30, Svg.Dark(coat, 0.06)), Svg.Rect(106, 210, 28, 30, Svg.Dark(coat, 0.06)), Svg.Rect(112, 120, 20, 6, Xray),
        Svg.Circle(100, 150, 4, Svg.Dark(coat, 0.3)), Svg.Circle(100, 200, 4, Svg.Dark(coat, 0.3)), Svg.Circle(100, 250, 4, Svg.Dark(coat, 0.3)));
}
// An x-ray film: ribs either side of a pale middle where the film's caption reads; an item's icon draws no plate.
string Film(double w, double h, bool lit, bool plate = true)
{
    // Lighting the film inverts its contrast: lit, the sheet is pale with dark bones, and unlit,
    // the sheet is dark with paler bones. Both tones must switch together, or the ribs would fade
    // into the sheet.
    var sheet = lit ? Svg.Lite(Xray, 0.3) : Svg.Dark(Ink, 0.05);
    var bone = lit ? Svg.Dark(Xray, 0.35) : Svg.Lite(Ink, 0.25);
    var s = new StringBuilder(Svg.Rect(2, 2, w - 4, h - 4, sheet, w * 0.03));
    // Each pass draws a left rib and its mirror image, starting at 0.22, 0.39, 0.56 and 0.73 of
    // the height; on a film 300 high that is y 66, 117, 168 and 219. All positions are shares of w
    // and h, so the small film and the close-up have the same picture.
    for (var i = 0; i < 4; i++)
    {
        var y = h * (0.22 + i * 0.17);
        s.Append(Svg.Stroke($"M{N(w * 0.28)} {N(y)}Q{N(w * 0.1)} {N(y + h * 0.02)} {N(w * 0.08)} {N(y + h * 0.12)}", bone, w * 0.03));
        s.Append(Svg.Stroke($"M{N(w * 0.72)} {N(y)}Q{N(w * 0.9)} {N(y + h * 0.02)} {N(w * 0.92)} {N(y + h * 0.12)}", bone, w * 0.03));
    }

    if (plate)
    {
        // The plate shares the sheet's fill and starts at 0.2 of the width, while the ribs begin
        // at 0.28. It is appended after them so that the caption's ground lies over the inner ends
        // of the middle ribs.
        s.Append(Svg.CaptionPlate(w * 0.2, h * 0.32, w * 0.6, h * 0.36, sheet, w * 0.02));
    }

    return s.Append(Svg.Rect(w * 0.06, 2, w * 0.1, h * 0.07, Svg.Dark(Steel, 0.2), 2)).ToString();
}
{
    // The x-ray board on the wall: a white viewer, its lamp at the top right and its switch at the bottom right.
    Save("s19_xray_frame", 300, 260, Svg.Block(6, 14, 268, 232, Svg.Lite(Tile, 0.3), 12), Svg.Rect(18, 28, 244, 204, Svg.Dark(Steel, 0.3), 4),
        Svg.Block(262, 0, 38, 34, Svg.Dark(Steel, 0.2), 4), Svg.Circle(290, 12, 12, Svg.Dark(Steel, 0.6)),
        Svg.Rect(272, 222, 28, 38, Svg.Dark(Steel, 0.15), 4), Svg.Stroke("M290 246V228", Svg.Dark(Ink, 0.2), 7), Svg.Ball(290, 226, 6, Alarm));
    Save("s19_xray_dark", 260, 200, Svg.Rect(2, 2, 256, 196, Svg.Lite(Ink, 0.18), 4), Svg.Stroke("M24 40L70 16M30 90L120 20", Svg.Lite(Ink, 0.32), 6));
    Save("s19_xray_lit", 260, 200, Glow(130, 100, 100, Xray), Svg.Rect(2, 2, 256, 196, Svg.Lite(Xray, 0.65), 4), Svg.Rect(14, 14, 232, 172, Svg.Lite(Xray, 0.8), 4, line: false));
    Save("s19_xray_film_dark", 200, 150, Film(200, 150, false));
    Save("s19_xray_film_lit", 200, 150, Film(200, 150, true));
    Save("s19_xray_switch_down", 40, 60, Svg.Block(2, 2, 36, 56, Svg.Dark(Steel, 0.15), 4), Svg.Stroke("M20 24V44", Svg.Dark(Ink, 0.2), 7), Svg.Ball(20, 46, 6, Alarm));
    // All measures follow from the canvas size s. Dividing by 2.0 keeps fractions that int
    // division would drop. For s 30 the halo has radius 14, the ring 9 and the ball 8.4. An unlit
    // lamp has no halo and keeps its colour unlightened.
    string Lamp(int s, string c, bool lit) => (lit ? Glow(s / 2.0, s / 2.0, s / 2.0 - 1, c) : "") + Svg.Ring(s / 2.0, s / 2.0, s * 0.3, Svg.Dark(Steel, 0.4), s * 0.08) + Svg.Ball(s / 2.0, s / 2.0, s * 0.28, lit ? Svg.Lite(c, 0.2) : c);
    Save("s19_lamp_green", 30, 30, Lamp(30, Go, true));
    Save("s19_lamp_dead", 40, 40, Lamp(40, Svg.Dark(Steel, 0.5), false));
    Save("s19_led_on", 36, 36, Glow(18, 18, 17, Go), Svg.Ball(18, 18, 11, Svg.Lite(Go, 0.25)));
}
{
    // The generator's poster: its words are the start-up order, printed on its plain middle, large enough to read from
    // across the workshop.
    Save("s19_poster", 340, 240, Svg.Rect(4, 4, 332, 232, Svg.Lite(Tile, 0.6), 2), Svg.Rect(4, 4, 332, 22, Hazard), Svg.Rect(4, 218, 332, 18, Olive),
        Svg.Ball(16, 14, 6, Alarm), Svg.Ball(324, 14, 6, Alarm), Svg.CaptionPlate(14, 32, 312, 180, Svg.Lite(Tile, 0.6), 2));
    // The generator: an olive engine on skids with a tank, a vented side and a mast for its power lamp; running, it
    // puffs smoke, its vents glow and it shakes.
    string Body(bool running)
    {
        var s = new StringBuilder();
        // The smoke is drawn before the exhaust pipe because the lower puff reaches y 36 and the
        // pipe starts at y 30. This way it rises from behind the rim.
        if (running) s.Append(Svg.Circle(42, 20, 16, Svg.Lite(Steel, 0.4), 0.75)).Append(Svg.Circle(64, 10, 12, Svg.Lite(Steel, 0.5), 0.6));
        s.Append(Svg.Rect(34, 30, 16, 40, Svg.Dark(Steel, 0.4)));
        s.Append(Svg.Block(10, 196, 280, 20, Svg.Dark(Steel, 0.45), 6)).Append(Svg.Block(20, 60, 260, 140, Olive, 12));
        s.Append(Svg.Block(60, 40, 150, 34, Svg.Dark(Olive, 0.2), 14)).Append(Svg.Block(120, 30, 30, 14, Svg.Dark(Steel, 0.3), 4));
        // The five vent slots stand at y 96, 114, 132, 150 and 168. Running changes only their
        // colour, so both states keep the same outline.
        for (var y = 96; y <= 168; y += 18) s.Append(Svg.Rect(44, y, 120, 8, running ? Hazard : Svg.Dark(Olive, 0.5), 4, line: false));
        s.Append(Svg.Block(184, 90, 80, 90, Svg.Dark(Steel, 0.25), 8)).Append(Svg.Rect(196, 104, 56, 30, Ink, 4)).Append(Svg.Ball(224, 156, 10, Alarm));
        s.Append(Svg.Rect(242, 20, 16, 44, Svg.Dark(Steel, 0.35))).Append(Svg.Circle(250, 12, 13, Svg.Dark(Steel, 0.6)));
        // The green display goes over the dark screen drawn above, inset by 2 on each side, and so
        // must come later. The short upright strokes stand outside the engine's body, which spans
        // x 10 to 290, and suggest shaking.
        if (running) s.Append(Svg.Rect(198, 106, 52, 26, Go, 3, line: false)).Append(Svg.Stroke("M6 80V120M294 80V120M0 92V108M300 92V108", Svg.Dark(Olive, 0.4), 4));
        return s.ToString();
    }
    Save("s19_generator", 300, 220, Body(false));
    Save("s19_generator_running", 300, 220, Body(true));
}
{
    // The lab door's keypad: a small box with a dark screen and twelve keys.
    var k = new StringBuilder(Svg.Block(4, 4, 72, 112, Svg.Dark(Steel, 0.2), 8)).Append(Svg.Rect(14, 14, 52, 20, Ink, 3));
    // The remainder of i by 3 gives the column and the quotient gives the row. The last key, i =
    // 11, is in column 2 and row 3, at (51, 93), and ends at (65, 105), still inside the casing.
    for (var i = 0; i < 12; i++) k.Append(Svg.Rect(15 + i % 3 * 18, 42 + i / 3 * 17, 14, 12, Svg.Lite(Steel, 0.3), 2));
    Save("s19_door_keypad", 80, 120, k.ToString());
}
{
    // The switchboard on the wall: a grey cabinet with a latched cover; open, breakers and the main lever show.
    Save("s19_switchboard", 220, 260, Svg.Block(4, 4, 212, 252, Svg.Dark(Steel, 0.25), 10), Svg.Rect(14, 14, 192, 232, night, 6));
    // The cover is 192 by 232, the size of the cabinet's dark hollow, but starts at (4, 4) on its
    // own canvas while the hollow starts at (14, 14). Laid 10 units in from the cabinet's corner,
    // it fits exactly. The open picture follows the same measure.
    Save("s19_switchboard_cover", 200, 240, Svg.Block(4, 4, 192, 232, Steel, 8), Svg.Path("M100 50L140 120H60Z", Hazard), Bolt(100, 66, 1.3, Svg.Dark(Hazard, 0.6)),
        Svg.Block(170, 100, 20, 44, Svg.Dark(Steel, 0.35), 4), Svg.Stroke("M30 190H170M30 206H170", Svg.Dark(Steel, 0.2), 5));
    var inside = new StringBuilder(Svg.Rect(4, 4, 192, 232, Svg.Dark(Ink, 0.1), 6));
    for (var i = 0; i < 5; i++) inside.Append(Svg.Block(30 + i * 30, 24, 20, 40, Svg.Lite(Steel, 0.2), 3)).Append(Svg.Block(30 + i * 30, 176, 20, 40, Svg.Lite(Steel, 0.2), 3));
    inside.Append(Svg.Stroke("M40 64V90H80M160 176V150H120", Alarm, 4));
    inside.Append(Svg.Path("M4 4L-0 12V228L4 236Z", Steel));
    Save("s19_switchboard_open", 200, 240, inside.ToString());
    // On and off differ in the place of the knob and its colour: green at the top, red at the
    // bottom. Plate and slot are the same string for both, so the lever's body does not move when
    // it is thrown.
    string Lever(bool on) => Svg.Block(8, 4, 44, 72, Svg.Dark(Steel, 0.1), 6) + Svg.Rect(24, 14, 12, 52, Ink, 4)
        + (on ? Svg.Block(14, 8, 32, 24, Go, 6) : Svg.Block(14, 48, 32, 24, Alarm, 6));
    Save("s19_switchboard_lever_off", 60, 80, Lever(false));
    Save("s19_switchboard_lever_on", 60, 80, Lever(true));
    // The workshop's ceiling lamp: an enamel shade; lit, its bulb glows and throws light downwards.
    string Shade() => Svg.Path("M100 0V16M70 16H130L190 62H10Z", Olive) + Svg.Rect(10, 58, 180, 8, Svg.Dark(Olive, 0.3));
    Save("s19_ceiling_lamp_off", 200, 80, Shade(), Svg.Ellipse(100, 68, 22, 10, Svg.Dark(Steel, 0.3)));
    // The light beam goes under the shade, and the halo and bulb go over it. The shade is the same
    // fragment as in the unlit picture and keeps its place.
    Save("s19_ceiling_lamp_on", 200, 80, Svg.Path("M20 66H180L200 80H0Z", Svg.Lite(Hazard, 0.6), line: false), Shade(), Glow(100, 68, 30, Hazard), Svg.Ellipse(100, 68, 22, 10, Svg.Lite(Hazard, 0.5)));
}

// ---- the lab ----
{
    // A wooden crate; open, its lid leans back and the straw inside shows.
    string Body()
    {
        var s = new StringBuilder(Svg.Block(12, 46, 216, 108, Crate, 4));
        foreach (var y in new[] { 82, 118 }) s.Append(Svg.Stroke($"M14 {y}H226", Svg.Dark(Crate, 0.35), 3));
        // The brace is stroked twice on the same line, 12 wide in a dark tone and then 7 wide in a
        // light one, which leaves an outline of 2.5 on each side. The nails follow, so they lie on
        // top.
        return s.Append(Svg.Stroke("M24 146L216 56", Svg.Dark(Crate, 0.3), 12)).Append(Svg.Stroke("M24 146L216 56", Svg.Lite(Crate, 0.15), 7))
            .Append(Svg.Ball(26, 60, 4, Steel)).Append(Svg.Ball(214, 60, 4, Steel)).Append(Svg.Ball(26, 140, 4, Steel)).Append(Svg.Ball(214, 140, 4, Steel)).ToString();
    }
    Save("s19_crate", 240, 160, Body(), Svg.Block(4, 30, 232, 20, Svg.Dark(Crate, 0.1), 3));
    // Here Body comes last, unlike in the shut crate. Its top edge at y 46 hides the lower ends of
    // the lid, the dark mouth and the straw, so all three seem to be inside or behind the box.
    Save("s19_crate_open", 240, 160, Svg.Path("M20 34L40 0H232L212 34Z", Svg.Dark(Crate, 0.1)), Svg.Path("M8 46L20 30H220L232 46Z", night),
        Svg.Stroke("M30 42Q60 30 90 42M100 40Q130 28 170 40M160 42Q190 32 214 42", Svg.Dark(Hazard, 0.2), 4), Body());
}
{
    // The small wall box of the lab; open, its note is pinned over the open box, a paper large enough for the marks'
    // three meanings.
    var white = Svg.Lite(Tile, 0.4);
    Save("s19_wallbox", 200, 140, Svg.Block(4, 4, 192, 132, white, 8), Svg.Rect(16, 16, 168, 108, Svg.Lite(white, 0.3), 4), Svg.Block(170, 56, 14, 28, Svg.Dark(Steel, 0.3), 4),
        Svg.Rect(8, 26, 8, 20, Svg.Dark(Steel, 0.3)), Svg.Rect(8, 94, 8, 20, Svg.Dark(Steel, 0.3)));
    // The note needs a larger canvas, so the same 192 by 132 box sits at (84, 44) here and at (4,
    // 4) when shut. The open picture has to be placed 80 units further left and 40 higher for the
    // box to stay where it was.
    Save("s19_wallbox_open", 360, 220, Svg.Block(84, 44, 192, 132, Svg.Dark(white, 0.12), 8), Svg.Path("M84 44L80 54V166L84 176Z", white),
        Svg.Rect(8, 4, 344, 212, Svg.Lite(Tile, 0.75), 2), Svg.Ball(180, 12, 5, Alarm), Svg.CaptionPlate(16, 20, 328, 188, Svg.Lite(Tile, 0.75), 2));
}
{
    // The glass case on the lab wall, its plant inside; the hammer leaves shards on its floor.
    Save("s19_glass_case", 260, 260, Svg.Block(4, 4, 252, 252, Svg.Dark(Steel, 0.2), 10), Svg.Rect(18, 18, 224, 224, Svg.Dark(Olive, 0.35), 4),
        Svg.Rect(18, 236, 224, 8, Svg.Dark(Steel, 0.4), line: false), Svg.Circle(130, 40, 10, Svg.Lite(Hazard, 0.3), 0.6));
    // The pane is written out by hand because it needs a partly clear fill. It uses the case's
    // canvas size and the same opening, 18 to 242 each way, so it can be laid over the case
    // without an offset.
    Save("s19_glass_front", 260, 260, $"<rect x=\"18\" y=\"18\" width=\"224\" height=\"224\" fill=\"{Xray}\" fill-opacity=\"0.22\" stroke=\"{Svg.Dark(Xray, 0.2)}\" stroke-width=\"2\"/>",
        Svg.Stroke("M40 90L100 30M44 140L150 34M180 230L236 174", "#ffffff", 6));
    var shards = new StringBuilder();
    // Each tuple holds a shard's centre and its turn in degrees. The rotation is about that
    // centre, so a shard spins in place; rotating about the origin would throw it across the
    // picture.
    foreach (var (x, y, turn) in new[] { (40, 40, 10), (80, 46, -20), (130, 38, 30), (170, 48, 5), (214, 42, -35), (110, 52, 60) })
        shards.Append(G($"rotate({turn} {x} {y})", Svg.Path($"M{x - 14} {y + 6}L{x - 4} {y - 8}L{x + 12} {y - 2}L{x + 6} {y + 8}Z", Svg.Lite(Xray, 0.35))));
    Save("s19_glass_shards", 260, 60, Svg.Path("M18 2L30 22L44 8L58 26L76 4H18Z", Svg.Lite(Xray, 0.35)), Svg.Path("M242 2L230 24L214 10L202 22L190 4H242Z", Svg.Lite(Xray, 0.35)), shards.ToString());
}
{
    // The plant in the glass case: a closed pod on a stem; shot it crackles, shaken it rocks, open it gapes empty.
    string Pot() => Svg.Path("M58 164H122L114 198H66Z", Svg.Lite(Crate, 0.15)) + Svg.Rect(54, 158, 72, 12, Svg.Dark(Crate, 0.1), 3);
    string Stem() => Svg.Stroke("M90 160V130", Svg.Dark(Go, 0.35), 8) + Svg.Path("M90 156Q60 150 48 128Q74 130 90 150Z", Go) + Svg.Path("M90 156Q120 150 132 128Q106 130 90 150Z", Go);
    // The two halves of the pod meet along y 100 between x 36 and 144. They are separate so that
    // the open plant can lift the upper one alone.
    string Lobe(bool top) => top
        ? Svg.Path("M36 100Q40 50 90 48Q140 50 144 100Z", Svg.Dark(Go, 0.1)) + Svg.Stroke("M60 66Q80 56 104 58", Svg.Lite(Go, 0.4), 5)
        : Svg.Path("M36 100Q40 136 90 138Q140 136 144 100Z", Svg.Dark(Go, 0.25));
    string Teeth(double y, int dir)
    {
        // dir chooses the way the points face: -1 is up and 1 is down. Starting at x 40, each pass
        // adds a point 10 units from the base line and returns to it 12 further on, giving nine
        // teeth. With y 100 and dir -1 the path starts M40 100L46 90L52 100.
        var s = new StringBuilder("M40 " + N(y));
        for (var x = 40; x < 140; x += 12) s.Append($"L{x + 6} {N(y + dir * 10)}L{x + 12} {N(y)}");
        return Svg.Path(s.ToString(), Svg.Lite(Tile, 0.4));
    }
    string Pod() => Lobe(false) + Lobe(true) + Svg.Stroke("M38 100H142", Alarm, 5) + Teeth(100, -1) + Teeth(100, 1);
    Save("s19_secret_plant", 180, 200, Pot(), Stem(), Pod());
    Save("s19_secret_plant_shot", 180, 200, Pot(), Stem(), Glow(90, 94, 80, Hazard), Pod(), Zigzag(16, 40, 40, 30, Hazard), Zigzag(124, 30, 50, 40, Hazard), Zigzag(20, 150, 40, -40, Hazard), Zigzag(130, 150, 40, -30, Hazard));
    // The pod turns about (90, 130), the top of the stem, so it tips to the left without coming
    // off. Pot and stem stay outside the group and do not move.
    Save("s19_secret_plant_shaken", 180, 200, Pot(), Stem(), G("rotate(-14 90 130)", Pod()), Svg.Stroke("M10 70Q2 96 12 124M24 60Q14 96 26 132M170 70Q178 96 168 124M156 60Q166 96 154 132", Svg.Dark(Go, 0.3), 4));
    // The upper lobe, its lining and its downward teeth turn as one about (36, 100), the left
    // corner where the lobes meet, like a jaw on a hinge. The lower lobe and its teeth stay level,
    // and the red lining behind them shows the empty mouth.
    Save("s19_secret_plant_open", 180, 200, Pot(), Stem(), Svg.Path("M38 100Q90 120 142 100Q140 136 90 138Q40 136 38 100Z", Svg.Dark(Alarm, 0.5)), Lobe(false), Teeth(100, -1),
        G("rotate(-40 36 100)", Svg.Path("M36 100Q90 80 144 100Z", Svg.Dark(Alarm, 0.5)) + Lobe(true) + Teeth(100, 1)));
}
{
    // The plant bench: a steel top on two cabinets; the potted plant, its bell glass and the shutter in front.
    Save("s19_bench", 420, 120, Svg.Block(20, 24, 120, 96, Svg.Dark(Steel, 0.15), 4), Svg.Block(280, 24, 120, 96, Svg.Dark(Steel, 0.15), 4),
        Svg.Block(54, 56, 52, 12, Svg.Dark(Steel, 0.4), 6), Svg.Block(314, 56, 52, 12, Svg.Dark(Steel, 0.4), 6), Svg.Block(2, 2, 416, 26, Steel, 4));
    Save("s19_plant_pot", 200, 240, Svg.Path("M58 166H142L132 212H68Z", Svg.Lite(Crate, 0.15)), Svg.Rect(52, 158, 96, 14, Svg.Dark(Crate, 0.1), 3), Svg.Ellipse(100, 160, 42, 5, Svg.Dark(Crate, 0.55)));
    // x and y are the leaf's base. The leaf is drawn pointing straight up to a height of len and
    // then turned about that base, so it stays attached to its twig whatever the angle. Leaf(80,
    // 62, 0, 56) has its tip at (80, 6).
    string Leaf(double x, double y, double turn, double len) =>
        G($"rotate({N(turn)} {N(x)} {N(y)})", Svg.Path($"M{N(x)} {N(y)}Q{N(x + len * 0.35)} {N(y - len * 0.5)} {N(x)} {N(y - len)}Q{N(x - len * 0.35)} {N(y - len * 0.5)} {N(x)} {N(y)}Z", Go)
            + Svg.Stroke($"M{N(x)} {N(y - 4)}V{N(y - len * 0.85)}", Svg.Lite(Xray, 0.3), 3));
    var plant = new StringBuilder(Svg.Stroke("M80 165Q78 110 80 60M80 140Q60 110 40 100M80 120Q104 96 124 90", Svg.Dark(Go, 0.4), 6));
    plant.Append(Leaf(42, 102, -50, 52)).Append(Leaf(120, 92, 55, 52)).Append(Leaf(80, 62, 0, 56)).Append(Leaf(78, 150, -80, 50)).Append(Leaf(82, 140, 75, 50));
    plant.Append(Svg.Ball(80, 10, 8, Alarm));
    Save("s19_plant", 160, 180, plant.ToString());
    // The pale circles sit exactly on the upper ends of the three strokes, (80, 26), (62, 34) and
    // (98, 30), and read as fresh cuts. If a stub moves, its circle has to move too.
    Save("s19_plant_cut", 160, 80, Svg.Stroke("M80 55V26M80 44L62 34M80 40L98 30", Svg.Dark(Go, 0.4), 6), Svg.Circle(80, 26, 4, Svg.Lite(Go, 0.5)), Svg.Circle(62, 34, 4, Svg.Lite(Go, 0.5)), Svg.Circle(98, 30, 4, Svg.Lite(Go, 0.5)));
    Save("s19_plant_glass", 200, 240, $"<path d=\"M24 226V120Q24 40 100 36Q176 40 176 120V226Z\" fill=\"{Xray}\" fill-opacity=\"0.22\" stroke=\"{Svg.Dark(Xray, 0.25)}\" stroke-width=\"3\"/>",
        Svg.Ball(100, 28, 10, Svg.Lite(Xray, 0.3)), Svg.Stroke("M44 180V120Q46 74 84 58", "#ffffff", 6), Svg.Block(14, 222, 172, 14, Svg.Dark(Steel, 0.2), 4));
    // The broken glass has a canvas just 60 high. Its base is at y 32 and that of the whole glass
    // at 222, so it has to be placed 190 units lower to stand on the same spot.
    Save("s19_plant_glass_broken", 200, 60, Svg.Path("M24 38V14L34 24L42 6L50 30V38Z", Svg.Lite(Xray, 0.35)), Svg.Path("M176 38V10L164 22L156 4L150 28V38Z", Svg.Lite(Xray, 0.35)),
        Svg.Block(14, 32, 172, 14, Svg.Dark(Steel, 0.2), 4), Svg.Path("M70 50L84 44L90 54Z", Svg.Lite(Xray, 0.35)), Svg.Path("M120 52L132 46L138 56Z", Svg.Lite(Xray, 0.35)));
    var slats = new StringBuilder(Svg.Block(0, 0, 440, 38, Svg.Dark(Steel, 0.3), 4));
    // Ten slats of 24 fill y 38 to 278 without a gap. The bottom bar starts at 274 and is appended
    // afterwards, so it covers the last 4 units of the lowest slat.
    for (var y = 38; y < 278; y += 24) slats.Append(Svg.Rect(6, y, 428, 24, Steel)).Append(Svg.Stroke($"M10 {y + 6}H430", Svg.Lite(Steel, 0.4), 3));
    slats.Append(Svg.Block(4, 274, 432, 22, Svg.Dark(Steel, 0.25), 4)).Append(Svg.Block(190, 280, 60, 10, Ink, 5));
    Save("s19_shutter_down", 440, 300, slats.ToString());
    Save("s19_shutter_up", 440, 60, Svg.Block(0, 2, 440, 38, Svg.Dark(Steel, 0.3), 4), Svg.Block(4, 38, 432, 20, Svg.Dark(Steel, 0.25), 4), Svg.Block(190, 44, 60, 10, Ink, 5));
}
// A wall-mounted sentry: a camera head with a red eye on an arm with a stun baton; it strikes at a bare hand and,
// stunned, hangs limp with a dead eye while sparks crackle round it.
string Limb(double x1, double y1, double x2, double y2, double w, string c) =>
    Svg.Stroke($"M{N(x1)} {N(y1)}L{N(x2)} {N(y2)}", Svg.Dark(c, 0.55), w + 4) + Svg.Stroke($"M{N(x1)} {N(y1)}L{N(x2)} {N(y2)}", c, w);
// tx and ty give the point being guarded: (130, 120) for the lever, and (130, 230), the centre of
// the cradle, for the bottle. The wall plate stays put and the striking arm is worked out from
// that point, so one drawing serves both guards.
string Sentry(string pose, double tx, double ty)
{
    var s = new StringBuilder(Svg.Block(2, 22, 42, 112, Svg.Dark(Steel, 0.2), 6)).Append(Svg.Screw(23, 38, 6, Steel)).Append(Svg.Screw(23, 118, 6, Steel));
    // The pairs are the head, the elbow and the baton's tip. For a strike at (130, 120) the elbow
    // is (80, 50) and the tip (120, 114), just short of the target. The stunned pose uses fixed
    // points and ignores the target, and any other pose name falls back to the idle stance.
    var (hx, hy, ex, ey, bx, by) = pose switch
    {
        "strike" => (80.0, 62.0, 80.0, ty - 70, tx - 10, ty - 6),
        "stunned" => (56.0, 108.0, 50.0, 190.0, 58.0, 270.0),
        _ => (74.0, 58.0, 58.0, ty - 40, tx - 46, ty - 20),
    };
    s.Append(Limb(38, 90, ex, ey, 16, Svg.Dark(Steel, 0.2))).Append(Svg.Ball(ex, ey, 11, Steel)).Append(Limb(ex, ey, bx, by, 10, Ink));
    // This is the direction of the forearm from elbow to tip. Atan2 takes the two differences
    // separately, so it copes with an upright forearm, where dividing them would fail.
    var a = Math.Atan2(by - ey, bx - ex);
    // px and py point 7 units sideways from the baton and fx and fy 12 units along it. These place
    // two parallel prongs, one on each side of the tip, at any angle. In the strike on the lever,
    // the forward step is about (6.4, 10.2).
    double px = Math.Cos(a + Math.PI / 2) * 7, py = Math.Sin(a + Math.PI / 2) * 7, fx = Math.Cos(a) * 12, fy = Math.Sin(a) * 12;
    s.Append(Svg.Stroke($"M{N(bx + px)} {N(by + py)}l{N(fx)} {N(fy)}M{N(bx - px)} {N(by - py)}l{N(fx)} {N(fy)}", Hazard, 4));
    s.Append(Limb(38, 56, hx, hy, 14, Svg.Dark(Steel, 0.2))).Append(Svg.Ball(hx, hy, 32, Svg.Dark(Steel, 0.1)));
    if (pose == "stunned")
    {
        // Both strokes of the cross run through the eye's centre, (hx + 8, hy + 12), because each
        // covers 12 by 12 units starting from hx + 2 or hx + 14 and hy + 6. It must follow the
        // dark disc to be seen.
        s.Append(Svg.Circle(hx + 8, hy + 12, 12, Ink)).Append(Svg.Stroke($"M{N(hx + 2)} {N(hy + 6)}l12 12M{N(hx + 14)} {N(hy + 6)}l-12 12", Svg.Lite(Steel, 0.3), 3));
        s.Append(Zigzag(hx - 30, hy - 40, 50, 10, Xray)).Append(Zigzag(hx + 10, hy - 34, 60, -6, Xray)).Append(Svg.Star(hx + 40, hy - 50, 9, Hazard)).Append(Svg.Star(hx - 30, hy - 56, 7, Hazard));
    }
    else
    {
        // The eye sits a little further right and lower on the head during a strike, so the sentry
        // seems to look at what it hits.
        var (lx, ly) = pose == "strike" ? (hx + 18, hy + 12) : (hx + 16, hy + 8);
        s.Append(Glow(lx, ly, 18, Alarm)).Append(Svg.Circle(lx, ly, 12, Alarm)).Append(Svg.Circle(lx - 3, ly - 3, 4, Svg.Lite(Alarm, 0.7), 0.9));
        // The flash is centred at the tip plus the forward step, midway between the ends of the
        // prongs, so it follows them when the target changes.
        if (pose == "strike") s.Append(Glow(bx + fx, by + fy, 22, Hazard)).Append(Bolt(bx + fx + 4, by + fy - 34, 1, Hazard)).Append(Bolt(bx + fx + 26, by + fy - 10, 0.8, Hazard));
    }

    return s.ToString();
}
{
    // The guarded lever: its plate in the middle, a socket above for the lamp, the sentry to its left.
    string Plate() => Svg.Stroke("M130 96V32", Svg.Dark(Steel, 0.4), 6) + Svg.Ring(130, 30, 13, Svg.Dark(Steel, 0.4), 4)
        + Svg.Block(98, 96, 64, 140, Svg.Dark(Steel, 0.1), 8) + Svg.Rect(124, 104, 12, 122, Ink, 6) + StripesLite(98, 226);
    // The band is 64 wide like the lever's plate, which starts at the same x of 98. As it goes
    // through Stripes, each picture that uses Plate also passes StripeDefs.
    string StripesLite(double x, double y) => Stripes(x, y, 64, 10);
    string Up() => Svg.Stroke("M130 160V108", Svg.Dark(Steel, 0.5), 10) + Svg.Stroke("M130 160V108", Steel, 6) + Svg.Ball(130, 104, 12, Alarm) + Svg.Ball(130, 160, 8, Steel);
    Save("s19_lever_guard", 260, 340, StripeDefs, Plate(), Up(), Sentry("idle", 130, 120));
    Save("s19_lever_guard_strike", 260, 340, StripeDefs, Plate(), Up(), Sentry("strike", 130, 120));
    Save("s19_lever_guard_stunned", 260, 340, StripeDefs, Plate(), Up(), Sentry("stunned", 130, 120));
    // Up is left out and just its pivot at (130, 160) remains. The handle is a separate picture,
    // s19_lever_down, whose pivot is at (40, 50): placed 90 right and 110 down, it meets this one
    // and its knob comes to y 216, inside the slot.
    Save("s19_lever_pulled", 260, 340, StripeDefs, Plate(), Svg.Ball(130, 160, 8, Steel), Sentry("stunned", 130, 120));
    Save("s19_lever_down", 80, 120, Svg.Stroke("M40 50V102", Svg.Dark(Steel, 0.5), 10), Svg.Stroke("M40 50V102", Steel, 6), Svg.Ball(40, 106, 12, Alarm), Svg.Ball(40, 50, 8, Steel));
    // The guarded bottle: a lit cradle on a wall shelf that holds the test tube, the sentry to its left.
    string Cradle() => Svg.Block(96, 168, 68, 124, Svg.Lite(Xray, 0.4), 8) + Svg.Block(84, 280, 92, 16, Steel, 4) + Svg.Rect(104, 296, 52, 24, Svg.Dark(Steel, 0.2));
    Save("s19_bottle_guard", 260, 340, Cradle(), Sentry("idle", 130, 230));
    Save("s19_bottle_guard_strike", 260, 340, Cradle(), Sentry("strike", 130, 230));
    Save("s19_bottle_guard_stunned", 260, 340, Cradle(), Sentry("stunned", 130, 230));
}
{
    // The exit's lock: a monitor on top and a DNA reader below, under a hatch that shows a helix.
    string Helix(double cx, double cy, double h, string c) =>
        Svg.Stroke($"M{N(cx - 10)} {N(cy - h / 2)}C{N(cx + 14)} {N(cy - h / 6)} {N(cx - 14)} {N(cy + h / 6)} {N(cx + 10)} {N(cy + h / 2)}M{N(cx + 10)} {N(cy - h / 2)}C{N(cx - 14)} {N(cy - h / 6)} {N(cx + 14)} {N(cy + h / 6)} {N(cx - 10)} {N(cy + h / 2)}", c, 3);
    Save("s19_exit_lock", 120, 220, Svg.Block(4, 2, 112, 216, Svg.Dark(Steel, 0.2), 10), Svg.Rect(10, 8, 100, 64, Ink, 4),
        Svg.Block(14, 144, 92, 70, Steel, 8), Helix(60, 179, 44, Go), Svg.Block(46, 200, 28, 8, Svg.Dark(Steel, 0.4), 4));
    Save("s19_exit_monitor_dark", 100, 70, Svg.Block(2, 2, 96, 66, Svg.Dark(Steel, 0.4), 6), Svg.Rect(10, 8, 80, 54, Svg.Dark(Ink, 0.2), 3), Svg.Stroke("M18 24L34 14", Svg.Lite(Ink, 0.3), 4));
    Save("s19_exit_monitor_lit", 100, 70, Svg.Block(2, 2, 96, 66, Svg.Dark(Steel, 0.4), 6), Glow(50, 35, 34, Xray), Svg.Rect(10, 8, 80, 54, Svg.Lite(Xray, 0.6), 3));
    string Cradle(bool sample) => Svg.Block(4, 4, 92, 72, Svg.Dark(Steel, 0.25), 8) + Svg.Rect(30, 10, 40, 62, Ink, 18) + Svg.Ring(50, 64, 12, Xray, 3)
        + (sample ? Svg.Rect(40, 14, 20, 50, Go, 10) + Glow(50, 40, 22, Go) + Svg.Rect(38, 8, 24, 10, Alarm, 3) : "");
    Save("s19_exit_reader_open", 100, 80, Cradle(false));
    Save("s19_exit_reader_sample", 100, 80, Cradle(true));
}

// ---- the close-ups ----
{
    // The switchboard: its cabinet inside, the cover with its hasp and padlock, the wire's gap and the main lever.
    var f = new StringBuilder(Svg.Block(4, 4, 512, 452, Svg.Dark(Steel, 0.25), 14)).Append(Svg.Rect(22, 22, 476, 416, Svg.Lite(Ink, 0.12), 6));
    // The eight breakers are 52 apart, from x 60 to 460, and each has its dark switch 12 units in
    // from its left side, so both shapes have to use the same step.
    for (var i = 0; i < 8; i++) f.Append(Svg.Block(60 + i * 52, 34, 36, 52, Svg.Lite(Steel, 0.2), 4)).Append(Svg.Rect(72 + i * 52, 44, 12, 18, Ink, 2));
    f.Append(Svg.Block(100, 102, 40, 56, Svg.Dark(Steel, 0.1), 4)).Append(Svg.Block(380, 102, 40, 56, Svg.Dark(Steel, 0.1), 4));
    // The red leads join the breakers' lower edge at y 86 to the two blocks below, then turn
    // inward at y 250. They stop at x 180 and 340, leaving the middle open.
    f.Append(Svg.Stroke("M120 102V86M400 102V86M120 158V250H180M400 158V250H340", Svg.Dark(Alarm, 0.2), 5));
    f.Append(Svg.Block(40, 410, 440, 20, Svg.Dark(Steel, 0.15), 4));
    Save("s19_board_frame", 520, 460, f.ToString());
    Save("s19_board_cover_open", 160, 420, Svg.Path("M160 8L24 40V380L160 412Z", Svg.Dark(Steel, 0.15)), Svg.Path("M148 30L40 54V366L148 390Z", Svg.Dark(Steel, 0.25), line: false),
        Svg.Block(24, 190, 16, 40, Svg.Dark(Steel, 0.4), 3));
    string Terminal(double x) => Svg.Block(x, 10, 40, 40, Svg.Dark(Steel, 0.1), 4) + Svg.Screw(x + 20, 30, 8, Steel);
    // The cable ends stop at x 84 and 216, with bare strands of 12 units beyond each and a dashed
    // line across the gap. The terminals are at the same places as in the joined picture, so one
    // can replace the other.
    Save("s19_board_wire_gap", 300, 60, Terminal(0), Terminal(260), Svg.Stroke("M100 30H200", Svg.Lite(Steel, 0.3), 3) + "<path d=\"M100 30H200\" stroke=\"#27323f\" stroke-width=\"3\" stroke-dasharray=\"10 8\"/>",
        Svg.Stroke("M34 30H84", Svg.Dark(Alarm, 0.55), 12), Svg.Stroke("M34 30H84", Alarm, 8), Svg.Stroke("M84 30l12 -6M84 30l12 0M84 30l12 6", Crate, 3),
        Svg.Stroke("M216 30H266", Svg.Dark(Alarm, 0.55), 12), Svg.Stroke("M216 30H266", Alarm, 8), Svg.Stroke("M216 30l-12 -6M216 30l-12 0M216 30l-12 6", Crate, 3));
    // The wire starts and ends where the cut ends do, at x 34 and 266 on y 30. Its control point
    // at y 60 makes it sag to y 45 in the middle, which keeps the thick stroke inside the 60 high
    // canvas.
    Save("s19_board_wire", 300, 60, Terminal(0), Terminal(260), Svg.Stroke("M34 30Q150 60 266 30", Svg.Dark(Alarm, 0.55), 12), Svg.Stroke("M34 30Q150 60 266 30", Alarm, 8),
        Svg.Stroke("M60 36Q150 56 240 36", Svg.Lite(Alarm, 0.4), 2));
    // The two positions mirror each other about the pivot at y 80: the knob covers 16 to 44 when
    // on and 116 to 144 when off. The pivot ball is added last so that it covers the end of the
    // rod.
    string Lever(bool on) => Svg.Block(20, 8, 80, 144, Svg.Dark(Steel, 0.1), 10) + Svg.Rect(52, 20, 16, 120, Ink, 8)
        + (on ? Svg.Stroke("M60 80V34", Steel, 10) + Svg.Block(30, 16, 60, 28, Go, 10) : Svg.Stroke("M60 80V126", Steel, 10) + Svg.Block(30, 116, 60, 28, Alarm, 10))
        + Svg.Ball(60, 80, 10, Steel);
    Save("s19_board_lever_off", 120, 160, Lever(false));
    Save("s19_board_lever_on", 120, 160, Lever(true));
    var cover = new StringBuilder(Svg.Block(4, 4, 492, 432, Steel, 14)).Append(Svg.Rect(30, 30, 360, 380, Svg.Lite(Steel, 0.1), 8));
    cover.Append(Svg.Path("M200 90L290 244H110Z", Hazard)).Append(Bolt(200, 124, 3, Svg.Dark(Hazard, 0.6)));
    foreach (var y in new[] { 320, 344, 368 }) cover.Append(Svg.Rect(110, y, 180, 10, Svg.Dark(Steel, 0.35), 5, line: false));
    cover.Append(Svg.Block(420, 160, 60, 100, Svg.Dark(Steel, 0.2), 8)).Append(Svg.Ring(450, 176, 12, Steel, 6));
    Save("s19_board_cover", 500, 440, cover.ToString());
    // The shut and the cut padlock differ in one flag and share position and size, so the swap
    // does not make the lock jump.
    Save("s19_board_padlock", 100, 120, Svg.Padlock(50, 76, 38, false, Steel, Hazard));
    Save("s19_board_padlock_cut", 100, 120, Svg.Padlock(50, 76, 38, true, Steel, Hazard));
}
{
    // The x-ray board close up: the viewer, its lit panel, the film dark and lit, and its switch dead or working.
    Save("s19_lightboard", 600, 420, Svg.Block(4, 4, 592, 412, Svg.Lite(Tile, 0.3), 16), Svg.Rect(20, 20, 560, 380, Svg.Dark(Steel, 0.3), 6),
        Svg.Stroke("M50 120L140 40M60 220L230 50", Svg.Dark(Steel, 0.15), 12));
    Save("s19_lightboard_on", 560, 380, Glow(280, 190, 190, Xray), Svg.Rect(2, 2, 556, 376, Svg.Lite(Xray, 0.65), 6), Svg.Rect(20, 20, 520, 340, Svg.Lite(Xray, 0.8), 4, line: false));
    Save("s19_film_dark", 400, 300, Film(400, 300, false));
    Save("s19_film_lit", 400, 300, Film(400, 300, true));
    string Switch(bool live, bool on)
    {
        var plate = live ? Steel : Svg.Lite(Ink, 0.15);
        // A dead switch has a grey lamp in either position; a live one shows green for on and red
        // for off. The knob still moves on a dead switch. On puts the knob at y 40 to 64 and its
        // label at 74 to 104, and off puts them at 98 to 122 and 38 to 68, so they do not overlap.
        var led = live ? on ? Go : Alarm : Svg.Dark(Steel, 0.5);
        // Its ON or OFF is printed on a label beside the knob, in the half of the rail the knob has left.
        return Svg.Block(4, 4, 82, 132, plate, 10) + (live ? Glow(45, 20, 12, led) : "") + Svg.Circle(45, 20, 7, led)
            + Svg.Rect(39, 38, 12, 86, Svg.Dark(plate, 0.5), 6) + Svg.CaptionPlate(8, on ? 74 : 38, 74, 30, Svg.Lite(Tile, 0.5), 4)
            + Svg.Block(28, on ? 40 : 98, 34, 24, live ? Svg.Dark(Ink, 0.1) : Svg.Dark(Steel, 0.3), 6);
    }
    Save("s19_switch_dead_off", 90, 140, Switch(false, false));
    Save("s19_switch_dead_on", 90, 140, Switch(false, true));
    Save("s19_switch_off", 90, 140, Switch(true, false));
    Save("s19_switch_on", 90, 140, Switch(true, true));
}
{
    // The generator's panel: two rows of light sockets and the cross of four direction buttons.
    var p = new StringBuilder(Svg.Block(4, 4, 812, 452, Olive, 20)).Append(Svg.Rect(20, 34, 780, 124, Ink, 10));
    // The 31 lamps wrap after 16: i = 15 ends the upper row at x 770, and i = 30 ends the lower at
    // (722, 120), so the second row is one shorter.
    for (var i = 0; i < 31; i++) p.Append(Svg.Circle(50 + i % 16 * 48, 70 + i / 16 * 50, 13, Svg.Dark(Go, 0.7)));
    p.Append(Svg.Rect(226, 172, 368, 276, Svg.Dark(Olive, 0.3), 40));
    // The points are the centres of the wells. Each well is 104 by 84, which leaves 2 units on
    // every side of a 100 by 80 button picture centred in it.
    foreach (var (x, y) in new[] { (410, 220), (410, 400), (290, 320), (530, 320) }) p.Append(Svg.Rect(x - 52, y - 42, 104, 84, Svg.Dark(Olive, 0.6), 16));
    foreach (var x in new[] { 60, 700 })
        for (var y = 200; y <= 400; y += 28) p.Append(Svg.Rect(x, y, 80, 10, Svg.Dark(Olive, 0.45), 5, line: false));
    foreach (var (x, y) in new[] { (24, 24), (796, 24), (24, 436), (796, 436) }) p.Append(Svg.Screw(x, y, 8, Steel));
    Save("s19_generator_panel", 820, 460, p.ToString());
    // Each button's word on a label, its chevron at the edge it points to.
    string Button(string chevron, double x, double y, double w, double h) => Svg.Block(4, 4, 92, 72, Hazard, 14) + Svg.CaptionPlate(x, y, w, h, Svg.Lite(Hazard, 0.6), 6) + Svg.Stroke(chevron, Ink, 4);
    // Each label leaves room for its chevron. Here the plate ends at x 80 and the arrow starts at
    // 84, while the left button has its plate from 20 and its arrow up to 16. The upper and lower
    // ones do the same along y.
    Save("s19_generator_button_right", 100, 80, Button("M84 30L92 40L84 50", 8, 24, 72, 32));
    Save("s19_generator_button_left", 100, 80, Button("M16 30L8 40L16 50", 20, 24, 72, 32));
    Save("s19_generator_button_up", 100, 80, Button("M42 14L50 7L58 14", 8, 20, 84, 36));
    Save("s19_generator_button_down", 100, 80, Button("M42 66L50 73L58 66", 8, 24, 84, 36));
}
// A screen of digit cells: the cell draws no digit, its caption shows the digit it stands for.
string Screen(string glass) => Svg.Block(2, 2, 416, 96, Svg.Dark(Steel, 0.45), 10) + Svg.Rect(12, 10, 396, 80, glass, 6);
// A screen that shows a word: the word is written across the glass, under the screen's glow.
string Message(string glass) => Screen(glass) + Svg.CaptionPlate(24, 16, 372, 68, glass, 4);
// The cell's tones are derived from the glass passed in, so it matches the screen it lies on. The
// same colour must go to Screen and Cell, as both locks do with lcd and glass.
string Cell(string glass) => Svg.Rect(4, 4, 52, 72, Svg.Dark(glass, 0.08), 6) + Svg.Rect(12, 64, 36, 5, Svg.Dark(glass, 0.3), 2, line: false)
    + Svg.CaptionPlate(9, 10, 42, 50, Svg.Dark(glass, 0.08), 4);
{
    // The lab door's keypad: a pale green screen over twelve key wells, dark until the generator powers it.
    var lcd = Svg.Lite(Go, 0.6);
    var c = new StringBuilder(Svg.Block(4, 4, 432, 462, Svg.Dark(Steel, 0.2), 16)).Append(Svg.Rect(10, 15, 420, 100, Ink, 8));
    // Centres are at x 105, 220 and 335 and at y 175, 255, 335 and 415. Subtracting 52 and 37
    // gives the corner of a 104 by 74 well, 2 units larger on each side than the 100 by 70 key.
    for (var k = 0; k < 12; k++) c.Append(Svg.Rect(105 + k % 3 * 115 - 52, 175 + k / 3 * 80 - 37, 104, 74, Svg.Dark(Steel, 0.45), 10));
    Save("s19_keypad_case", 440, 470, c.ToString());
    Save("s19_keypad_screen", 420, 100, Screen(lcd));
    Save("s19_keypad_open", 420, 100, Message(Svg.Lite(Go, 0.3)), Glow(210, 50, 46, Go));
    Save("s19_keypad_error", 420, 100, Message(Svg.Lite(Alarm, 0.45)), Glow(210, 50, 46, Alarm));
    Save("s19_keypad_key", 100, 70, Svg.Block(4, 4, 92, 62, Svg.Lite(Steel, 0.4), 12), Svg.CaptionPlate(14, 12, 72, 42, Svg.Lite(Steel, 0.4), 8));
    // The ten files have the same content and differ just in name, which gives each digit a
    // picture of its own for its caption to belong to.
    for (var d = 0; d < 10; d++) Save($"s19_keypad_digit_{d}", 60, 80, Cell(lcd));
}
{
    // The exit lock close up: the DNA reader under its hatch, the sample, and the monitor with its pad and marks.
    var glass = Svg.Lite(Xray, 0.55);
    var c = new StringBuilder(Svg.Block(4, 4, 892, 472, Svg.Dark(Steel, 0.3), 20)).Append(Svg.Rect(22, 40, 256, 400, Svg.Dark(Steel, 0.5), 12));
    foreach (var (x, y) in new[] { (24, 24), (876, 24), (24, 456), (876, 456), (300, 24), (300, 456) }) c.Append(Svg.Screw(x, y, 8, Steel));
    Save("s19_exit_lock_case", 900, 480, c.ToString());
    Save("s19_dna_reader", 240, 300, Svg.Block(4, 4, 232, 292, Steel, 14), Svg.Rect(86, 30, 68, 220, Ink, 34), Svg.Ring(120, 230, 30, Xray, 5),
        Svg.Circle(40, 270, 7, Go), Svg.Circle(200, 270, 7, Svg.Dark(Steel, 0.5)));
    // The halo goes first, behind the tube. The green sample then lies inside the pale glass with
    // a margin of 4 at the sides and the foot, and the red cap covers the top.
    Save("s19_dna_sample", 80, 180, Glow(40, 96, 40, Go), Svg.Rect(22, 26, 36, 146, Svg.Lite(Xray, 0.55), 18), Svg.Rect(26, 70, 28, 98, Go, 14), Svg.Block(16, 6, 48, 28, Alarm, 6),
        Svg.Stroke("M32 84V156", Svg.Lite(Go, 0.5), 4));
    // The two strands are mirror images about cx. Their control points lie further out, at 28, and
    // on the opposite side from the ends at 20, so the strands cross at the centre and once more
    // on each side of it. With h 150 around y 134 they run from 59 to 209.
    string Helix(double cx, double cy, double h, string col) =>
        Svg.Stroke($"M{N(cx - 20)} {N(cy - h / 2)}C{N(cx + 28)} {N(cy - h / 6)} {N(cx - 28)} {N(cy + h / 6)} {N(cx + 20)} {N(cy + h / 2)}M{N(cx + 20)} {N(cy - h / 2)}C{N(cx - 28)} {N(cy - h / 6)} {N(cx + 28)} {N(cy + h / 6)} {N(cx - 20)} {N(cy + h / 2)}", col, 6);
    Save("s19_dna_cover", 240, 300, Svg.Block(4, 4, 232, 292, Svg.Dark(Steel, 0.1), 14), Svg.Rect(24, 24, 192, 220, Svg.Lite(Steel, 0.15), 8), Helix(120, 134, 150, Go),
        Svg.Block(80, 256, 80, 20, Svg.Dark(Steel, 0.4), 8));
    // The open cover is just 80 high against 300 when shut, so it shows the lid tipped up and has
    // to be placed separately to leave the reader below uncovered.
    Save("s19_dna_cover_open", 240, 80, Svg.Path("M6 74L28 6H212L234 74Z", Svg.Dark(Steel, 0.1)), Svg.Path("M30 64L44 16H196L210 64Z", Svg.Dark(Steel, 0.25), line: false),
        Svg.Block(84, 8, 72, 12, Svg.Dark(Steel, 0.4), 6));
    Save("s19_exit_monitor_off", 520, 440, Svg.Block(4, 4, 512, 432, Svg.Dark(Steel, 0.5), 18), Svg.Rect(22, 22, 476, 396, Svg.Dark(Steel, 0.15), 8),
        Svg.Stroke("M50 110L140 40M60 190L210 50", Svg.Lite(Steel, 0.1), 10), Svg.CaptionPlate(50, 250, 420, 120, Svg.Lite(Steel, 0.35), 8));
    Save("s19_exit_monitor_on", 520, 440, Svg.Block(4, 4, 512, 432, Svg.Dark(Steel, 0.5), 18), Svg.Rect(22, 22, 476, 396, Svg.Lite(Xray, 0.7), 8));
    Save("s19_exit_screen", 420, 100, Screen(glass));
    Save("s19_exit_open", 420, 100, Message(Svg.Lite(Go, 0.3)), Glow(210, 50, 46, Go));
    Save("s19_exit_error", 420, 100, Message(Svg.Lite(Alarm, 0.45)), Glow(210, 50, 46, Alarm));
    Save("s19_exit_key", 100, 70, Svg.Block(4, 4, 92, 62, Svg.Lite(Tile, 0.3), 12), Svg.Rect(12, 56, 76, 4, Xray, 2, line: false), Svg.CaptionPlate(14, 10, 72, 40, Svg.Lite(Tile, 0.3), 8));
    for (var d = 0; d < 10; d++) Save($"s19_exit_digit_{d}", 60, 80, Cell(glass));
    // The three marks: strike green with a tick, ball amber with a ring, out grey with a dash; each one's word beside it.
    string Badge(string col, string sign) => Svg.Block(4, 6, 132, 48, col, 24) + Svg.Circle(28, 30, 14, Svg.Lite(col, 0.6)) + sign + Svg.CaptionPlate(42, 8, 94, 44, Svg.Lite(col, 0.55), 12);
    // The sign is a ready-made fragment and must be drawn around (28, 30), the centre of the
    // badge's pale disc of radius 14. The label starts at x 42, where the disc ends.
    Save("s19_mark_strike", 140, 60, Badge(Go, Svg.Stroke("M21 30L27 36L36 23", Svg.Dark(Go, 0.6), 4)));
    Save("s19_mark_ball", 140, 60, Badge(Hazard, Svg.Ring(28, 30, 6, Svg.Dark(Hazard, 0.3), 3)));
    Save("s19_mark_out", 140, 60, Badge(Svg.Dark(Steel, 0.2), Svg.Stroke("M21 30H35", Svg.Dark(Steel, 0.7), 4)));
}

// ---- the items: each icon and its display are one drawing at two sizes ----
void Item(string name, int w, int h, string body)
{
    Save(name, w, h, body);
    // At 3.6 a 100 by 100 icon becomes 360 by 360 with a margin of 20 all round. A 60 by 100 icon
    // becomes 216 by 360 and is moved by (92, 20). Neither side of an icon may exceed 111, or the
    // display would be cut off at 400.
    var k = 3.6;
    // The scale acts first and the shift second, so the margins are in display units and are not
    // enlarged themselves. Both files use the same body string, so an edit to an icon reaches its
    // display.
    Save(name + "_observ", 400, 400, G($"translate({N((400 - w * k) / 2)} {N((400 - h * k) / 2)}) scale({N(k)})", body));
}
// The liquid is measured up from the foot of the glass and its bottom stays 3 units above it. With
// top 4 and level 52 it covers y 38 to 87, in glass ending at 90. A level of 0 draws no liquid;
// any other must be more than 3, because the height is level - 3.
string Tube(double x, double top, string liquid, double level) =>
    Svg.Rect(x - 12, top + 10, 24, 76, Svg.Lite(Xray, 0.55), 12) + (level > 0 ? Svg.Rect(x - 9, top + 86 - level, 18, level - 3, liquid, 9) : "")
    + Svg.Stroke($"M{N(x - 5)} {N(top + 20)}V{N(top + 70)}", "#ffffff", 3) + Svg.Block(x - 16, top, 32, 16, Alarm, 4);
// The bow's limb is stroked twice along one curve, dark at 10 and lighter at 6, for an outline of
// 2. The string joins the curve's two ends, so all three paths have to change together.
Item("s9_bow_2", 100, 100, Svg.Stroke("M84 16L16 84", Svg.Dark(Tile, 0.45), 2) + Svg.Stroke("M84 16Q12 12 16 84", Svg.Dark(Crate, 0.55), 10) + Svg.Stroke("M84 16Q12 12 16 84", Crate, 6)
    + Svg.Stroke("M44 28L28 44", Ink, 8) + Svg.Stroke("M64 64L16 16", Svg.Dark(Crate, 0.3), 3) + Svg.Path("M12 12L26 16L16 26Z", Steel) + Svg.Path("M62 62L72 60L74 74L60 72Z", Alarm));
// Read from the right: the 80 by 64 film is first moved so that its middle is at the origin, then
// tilted by 12 degrees, then moved to the icon's centre. The plate is turned off because the icon
// carries no caption.
Item("s9_film", 100, 100, G("translate(50 50) rotate(-12) translate(-40 -32)", Film(80, 64, false, plate: false)));
// The tool is drawn lying level along y 50, where its parts are easy to measure, and then turned
// about the icon's centre. The key and knife icons are built the same way.
Item("s9_hammer_2", 100, 100, G("rotate(-40 50 50)", Svg.Block(2, 42, 70, 16, Crate, 5) + Svg.Block(64, 24, 28, 52, Steel, 5) + Svg.Rect(92, 36, 6, 28, Svg.Dark(Steel, 0.2), 2)));
Item("s9_key", 100, 100, G("rotate(-30 50 50)", Svg.Key(8, 50, 84, Hazard)));
Item("s9_knife", 100, 100, G("rotate(-35 50 50)", Svg.Block(2, 40, 40, 20, Ink, 8) + Svg.Rect(40, 32, 8, 36, Svg.Dark(Steel, 0.3), 2) + Svg.Path("M48 38H80Q94 42 99 50Q88 62 48 62Z", Svg.Lite(Steel, 0.2))
    + Svg.Stroke("M52 44H84", "#ffffff", 3)));
Item("s9_magnet_2", 100, 100, Magnet(50, 6, 1.15) + Svg.Key(10, 76, 80, Hazard));
// Each leaf is drawn upright from a base on the stem and turned about that base. The second one
// reaches y -4 before turning, but at 45 degrees its tip comes to about (89, 11), inside the icon.
Item("s9_plant_1", 100, 100, Svg.Stroke("M18 92Q40 62 72 24", Svg.Dark(Go, 0.4), 6)
    + G("rotate(-45 38 66)", Svg.Path("M38 66Q56 42 38 14Q20 42 38 66Z", Go) + Svg.Stroke("M38 62V22", Svg.Lite(Xray, 0.3), 2))
    + G("rotate(45 54 46)", Svg.Path("M54 46Q72 22 54 -4Q36 22 54 46Z", Go) + Svg.Stroke("M54 42V4", Svg.Lite(Xray, 0.3), 2))
    + G("rotate(-15 26 82)", Svg.Path("M26 82Q40 62 26 42Q12 62 26 82Z", Go) + Svg.Stroke("M26 78V48", Svg.Lite(Xray, 0.3), 2)) + Svg.Ball(74, 22, 9, Alarm) + Svg.Stroke("M16 94l6 -6", Svg.Lite(Go, 0.5), 3));
Item("s9_taser_2", 100, 100, Svg.Path("M10 36H76Q84 36 84 44V56H40L34 84H16L20 56H10Z", Hazard) + Svg.Path("M20 56H40L34 84H16Z", Ink) + Svg.Rect(84, 38, 12, 6, Steel) + Svg.Rect(84, 50, 12, 6, Steel)
    + Svg.Rect(24, 42, 40, 6, Svg.Dark(Hazard, 0.3), 3, line: false) + Zigzag(96, 36, 0, 24, Xray));
Item("s9_tube_1", 60, 100, Tube(30, 4, Svg.Lite(Xray, 0.2), 14));
Item("s9_tube_2", 100, 100, Glow(50, 56, 36, Go) + Tube(50, 4, Go, 52) + Svg.Path("M44 52Q50 44 56 52Q50 60 44 52Z", Svg.Dark(Go, 0.35)));
// The coil is made of two half ellipses because an SVG arc that ends where it starts is not drawn.
// The loose ends get the same dark and light double stroke, with a short copper tip on each.
Item("s9_wire", 100, 100, Svg.Stroke("M20 52A30 22 0 1 1 80 52A30 22 0 1 1 20 52", Svg.Dark(Alarm, 0.55), 12)
    + Svg.Stroke("M20 52A30 22 0 1 1 80 52A30 22 0 1 1 20 52", Alarm, 8) + Svg.Stroke("M26 56A26 18 0 0 0 74 56", Svg.Lite(Alarm, 0.35), 3)
    + Svg.Stroke("M22 58Q10 74 14 88", Svg.Dark(Alarm, 0.55), 10) + Svg.Stroke("M22 58Q10 74 14 88", Alarm, 6) + Svg.Stroke("M14 88V96", Crate, 4)
    + Svg.Stroke("M78 44Q92 30 88 14", Svg.Dark(Alarm, 0.55), 10) + Svg.Stroke("M78 44Q92 30 88 14", Alarm, 6) + Svg.Stroke("M88 14V6", Crate, 4));
// This icon is 60 high, so its display is 360 by 216 and Item moves it down by 92 to centre it.
Item("c2_hidden_hammer", 100, 60, Svg.Block(6, 26, 62, 10, Svg.Dark(Crate, 0.3), 4) + Svg.Rect(20, 25, 5, 12, Hazard) + Svg.Rect(40, 25, 5, 12, Hazard)
    + Svg.Block(64, 8, 28, 46, Hazard, 6) + Svg.Path("M78 22L86 31L78 40L70 31Z", Alarm) + Svg.Circle(76, 28, 2, "#ffffff", 0.9));
