/*
 * Generates the SVG pictures of one game stage, a separate .svg file for each, by running its
 * statements once in order. Save is the one place that writes; what comes before a call builds
 * strings of SVG elements with the Svg helpers and with local functions for shapes that appear in
 * several sizes or states. Strings are painted in the order they are passed, so what must be in
 * front comes last. Colours, output folder, Save, Fit, Glow, Floor, Swung and Door are shared,
 * while names inside a bare block end with it. The folder must be created before the first Save.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:property EnforceCodeStyleInBuild=false
#:include FlatShapes.cs
// Stage 6's drawings, the hall and the store room: run from the repository root with `dotnet run tools/pictures/s06.cs`.
// Every drawing shares the palette of the stage's README; each state is drawn over the same outline as its pair.
using System.Text;

const string Mist = "#c9d3d6", Teal = "#3c7a89", Walnut = "#7a4e2d", Sand = "#d8c69a", Steel = "#9aa5ab";
// Leaf is a colour here and Glow, further down, is a function. The local functions take these
// constants from the enclosing program, so a new value changes the pictures that use it at the
// next run.
const string Charcoal = "#33373d", Amber = "#f0b43c", Signal = "#d0453b", Leaf = "#5aa55a", Tar = "#3b2a1e";
// Relative to the working directory, so the result lands in the game's folder only when the run
// starts at the repository root.
var dir = "src/Game/stages/s06/pictures";
Directory.CreateDirectory(dir);
// Replaces an existing file of the same name without asking. The viewBox gives the parts their
// coordinate range; parts are not scaled to it, so a caller has to pass sizes that match its
// drawing.
void Save(string name, int w, int h, params string[] parts) =>
    File.WriteAllText(Path.Combine(dir, name + ".svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\">{string.Concat(parts)}</svg>\n");
// Read the transforms from right to left: centre the bw by bh body on the origin, scale, turn,
// then move it to the middle of the s by s square. The mop, 320 long at scale 0.34, comes to about
// 109 and would overrun a canvas of 100 upright, but turned by 35 degrees its height is about 89
// plus its own width's share.
string Fit(int s, double turn, double scale, double bw, double bh, string body) =>
    $"<g transform=\"translate({s / 2} {s / 2}) rotate({turn}) scale({scale}) translate({Svg.N(-bw / 2)} {Svg.N(-bh / 2)})\">{body}</g>";
// A paler, partly transparent disc of the lamp's own colour. The callers paint it before the lamp,
// so the lamp stays crisp on top and the halo shows around it.
string Glow(double cx, double cy, double r, string c) => Svg.Circle(cx, cy, r, Svg.Lite(c, 0.5), 0.45);

// ---- the rooms: a pale hall and a teal store room; the floor starts where the doors stand ----
string Floor(int w, int top, string c)
{
    // The width is a parameter because the rooms differ, 3200 and 2700, while the lower edge is
    // fixed at 1478 for both.
    var s = new StringBuilder(Svg.Rect(0, top, w, 1478 - top, c, line: false));
    // With top 1094 the seams fall at 1154, 1224, 1294, 1364 and 1434; 1504 would lie outside and
    // ends the loop.
    for (var y = top + 60; y < 1478; y += 70) s.Append(Svg.Stroke($"M0 {y}H{w}", Svg.Dark(c, 0.25), 3));
    // The light strip is placed above top, at 1060 to 1094, and therefore hides the foot of the
    // wall. Floor has to be painted after the wall for that to work.
    return s.Append(Svg.Rect(0, top - 34, w, 34, Svg.Lite(c, 0.2), line: false)).Append(Svg.Stroke($"M0 {top}H{w}", Svg.Dark(c, 0.5), 4)).ToString();
}
// The stripe is a single stroke 60 wide at x 100 of a 200-wide tile, which gives bands from 70 to
// 130 that repeat 16 times across the wall. It runs the tile's whole height, so the join at y 600
// does not show.
Save("s6_room1_back", 3200, 1478, Svg.Rect(0, 0, 3200, 1094, Mist, line: false),
    "<defs><pattern id=\"panels\" width=\"200\" height=\"600\" patternUnits=\"userSpaceOnUse\">" + Svg.Stroke("M100 0V600", Svg.Dark(Mist, 0.06), 60) + "</pattern></defs>",
    "<rect y=\"80\" width=\"3200\" height=\"700\" fill=\"url(#panels)\"/>", Svg.Rect(0, 0, 3200, 80, Svg.Lite(Mist, 0.4), line: false), Svg.Stroke("M0 80H3200", Svg.Dark(Mist, 0.3), 5),
    Svg.Rect(0, 780, 3200, 314, Svg.Dark(Mist, 0.12), line: false), Svg.Stroke("M0 780H3200", Svg.Dark(Mist, 0.3), 8), Floor(3200, 1094, Walnut));
{
    // The store room: its pipe runs along the wall; the middle length is the item, which covers the gap in the wall's pipe.
    var pipe = Svg.Rect(900, 402, 370, 24, Steel) + Svg.Rect(1330, 402, 370, 24, Steel) + Svg.Stroke("M900 408H1270M1330 408H1700", Svg.Lite(Steel, 0.5), 4)
        + Svg.Rect(880, 396, 24, 36, Svg.Dark(Steel, 0.2), 3) + Svg.Rect(1696, 396, 24, 36, Svg.Dark(Steel, 0.2), 3) + Svg.Path("M892 432V1060H912V432Z", Steel);
    // The pipe comes after the block pattern, which would otherwise cover it, and before the
    // floor. Its two lengths leave a gap of 60, from 1270 to 1330, and its upright ends at 1060,
    // exactly where the floor's light strip starts. A change of the floor's height has to move
    // that end too.
    Save("s6_room2_back", 2700, 1478, Svg.Rect(0, 0, 2700, 1094, Svg.Dark(Teal, 0.1), line: false),
        "<defs><pattern id=\"blocks\" width=\"300\" height=\"160\" patternUnits=\"userSpaceOnUse\">" + Svg.Stroke("M0 1H300M0 81H300M1 1V81M151 81V160", Svg.Dark(Teal, 0.25), 4) + "</pattern></defs>",
        "<rect width=\"2700\" height=\"1094\" fill=\"url(#blocks)\"/>", Svg.Rect(0, 0, 2700, 70, Charcoal, line: false), pipe, Floor(2700, 1094, Svg.Dark(Steel, 0.35)));
}

// ---- doors ----
string Panelled(int x, int y, int w, int h, string c, string knob) =>
    Svg.Plate(x, y, w, h, c, 4) + Svg.Rect(x + 22, y + 26, w - 44, h / 2 - 52, Svg.Dark(c, 0.12)) + Svg.Rect(x + 22, y + h / 2 + 6, w - 44, h / 2 - 44, Svg.Dark(c, 0.12))
    + Svg.Plate(x + w - 40, y + h / 2 - 6, 28, 12, knob, 4);
// Gives the open leaf for a doorway whose frame is 14 wide. The drawing has its hinge on the left.
string Swung(int w, int h, string c, bool hingeLeft)
{
    var leaf = Svg.Path($"M14 14L58 38V{h - 14}L14 {h}Z", c) + Svg.Path($"M22 44L50 58V{h / 2}L22 {h / 2}Z", Svg.Dark(c, 0.12));
    // A right hinge is the same leaf mirrored inside the width w, x becoming w - x: at 300 wide
    // the edge at 58 comes to lie at 242.
    return hingeLeft ? leaf : $"<g transform=\"translate({w} 0) scale(-1 1)\">{leaf}</g>";
}
// Makes the closed picture and its _open partner at one size, so they can be swapped in place.
// What is passed as extra is painted over the closed door alone; the open picture leaves it out.
void Door(string name, int w, int h, string c, string beyond, bool hingeLeft, string extra = "")
{
    var frame = Svg.Dark(Walnut, 0.2);
    Save(name, w, h, Svg.Rect(0, 0, w, h, frame), Panelled(14, 14, w - 28, h - 14, c, Steel), extra);
    // Layers from back to front: frame, the colour of the room beyond, a darker strip of 80 at the
    // bottom as that room's floor, and the leaf last so that it covers the other three.
    Save(name + "_open", w, h, Svg.Rect(0, 0, w, h, frame), Svg.Rect(14, 14, w - 28, h - 14, beyond), Svg.Path($"M14 {h - 80}H{w - 14}V{h}H14Z", Svg.Dark(beyond, 0.2), line: false), Swung(w, h, c, hingeLeft));
}
// The store-room door: its lock, on the side of the battery box, takes the box's cable at the box's height.
Door("s6_store_door", 300, 600, Teal, Svg.Dark(Teal, 0.1), hingeLeft: false, Svg.Stroke("M0 120H20", Charcoal, 6) + Svg.Plate(18, 100, 28, 56, Svg.Dark(Steel, 0.2), 4) + Svg.Circle(32, 140, 5, Signal));
// Seen from the store room, so the hinge is on the other side and the opening shows Mist, the
// hall's wall colour. The lock and cable passed as extra for the hall side are absent here.
Door("s6_store_door_inside", 300, 600, Teal, Mist, hingeLeft: true);
{
    var s = new StringBuilder(Svg.Rect(0, 0, 300, 600, Charcoal) + Svg.Plate(14, 14, 272, 586, Svg.Dark(Signal, 0.15), 6));
    s.Append(Svg.Rect(40, 50, 220, 200, Svg.Dark(Signal, 0.3), 4)).Append(Svg.Rect(40, 300, 220, 250, Svg.Dark(Signal, 0.3), 4));
    // The keyhole is a half circle of radius 3 on a slot 6 wide and 12 long. Its middle, x 241, is
    // that of the lock plate, which spans 226 to 256.
    s.Append(Svg.Plate(220, 280, 44, 20, Steel, 6)).Append(Svg.Plate(226, 310, 30, 40, Svg.Lite(Steel, 0.2), 4)).Append(Svg.Path("M238 320a3 3 0 1 1 6 0v12h-6Z", Charcoal));
    Save("s6_exit_door", 300, 600, s.ToString());
    // Does not go through Door, since the green ground belongs between the daylight and the leaf.
    // The frame and the inset of 14 repeat those of the closed door, which keeps the pair aligned.
    Save("s6_exit_door_open", 300, 600, Svg.Rect(0, 0, 300, 600, Charcoal), Svg.Rect(14, 14, 272, 586, Svg.Lite(Amber, 0.7)),
        Svg.Path("M14 420Q150 380 286 420V600H14Z", Svg.Lite(Leaf, 0.3), line: false), Swung(300, 600, Svg.Dark(Signal, 0.15), true));
}

// ---- the hall ----
{
    // The mop: a bare stick with its clamp; the head is a bundle of sand-coloured strings; together, the whole mop.
    string Stick(double x, double y, double len) => Svg.Rect(x - 5, y, 10, len, Teal, 5) + Svg.Stroke($"M{Svg.N(x - 2)} {Svg.N(y + 6)}V{Svg.N(y + len - 6)}", Svg.Lite(Teal, 0.5), 2) + Svg.Plate(x - 14, y + len - 8, 28, 18, Steel, 4);
    string Head(double x, double y, double w, double h)
    {
        var s = new StringBuilder();
        for (var i = 0; i < 9; i++)
        {
            // Places the nine strings in the middles of nine equal shares of w. With x 50 and w 84
            // the first hangs at about 12.7 and the last at about 87.3.
            var sx = x - w / 2 + (i + 0.5) * w / 9;
            // The lower end moves out by (i - 4) * w / 60, so the middle string ends straight
            // below its top and the outermost ones spread by 5.6 at w 84. The bend changes sides
            // with odd and even i. This first stroke is 2 wider than the next, which leaves a dark
            // edge of 1 on both sides.
            s.Append(Svg.Stroke($"M{Svg.N(sx)} {Svg.N(y)}Q{Svg.N(sx + (i % 2 == 0 ? -6 : 6) * w / 120)} {Svg.N(y + h * 0.6)} {Svg.N(sx + (i - 4) * w / 60)} {Svg.N(y + h)}", Svg.Dark(Sand, 0.45), w / 12 + 2));
            s.Append(Svg.Stroke($"M{Svg.N(sx)} {Svg.N(y)}Q{Svg.N(sx + (i % 2 == 0 ? -6 : 6) * w / 120)} {Svg.N(y + h * 0.6)} {Svg.N(sx + (i - 4) * w / 60)} {Svg.N(y + h)}", Sand, w / 12));
        }

        // The binding is appended last because it hides the strings' upper ends; it begins 0.12 of
        // h above them.
        return s.Append(Svg.Plate(x - w * 0.3, y - h * 0.12, w * 0.6, h * 0.22, Svg.Dark(Sand, 0.25), 4)).ToString();
    }

    Save("s6_mop_1", 60, 300, Stick(30, 4, 280));
    Save("s6_mop_1_observ", 400, 400, Fit(400, 40, 1.25, 60, 300, Stick(30, 4, 280)));
    Save("s6_mop_head", 100, 100, Head(50, 24, 84, 62));
    Save("s6_mop_head_observ", 400, 400, Head(200, 100, 330, 240));
    // The head starts at 262, where the stick's clamp, from 246 to 264, is about to end. Since the
    // head is painted second, its binding overlaps the clamp and the two look joined. The strings
    // end at 312, inside the height of 320 given to Fit.
    string Mop() => Stick(30, 4, 250) + Head(30, 262, 70, 50);
    Save("s6_mop_2", 100, 100, Fit(100, 35, 0.34, 60, 320, Mop()));
    Save("s6_mop_2_observ", 400, 400, Fit(400, 35, 1.15, 60, 320, Mop()));
}
{
    // Stains are tar: a glossy near-black spill with drips, darker at its heart and with a wet shine.
    string Spill(double cx, double cy, double rx, double ry, bool drips)
    {
        // Turns units of the spill's half width and half height into picture coordinates, so one
        // outline serves wide and tall stains. For the floor, -0.9 and -0.2 become 150 - 126 = 24
        // and 62 - 10.4 = 51.6.
        string P(double x, double y) => $"{Svg.N(cx + x * rx)} {Svg.N(cy + y * ry)}";
        // The drips change the lower edge alone: the path leaves 0.6 0.7 either through two runs
        // or by a single curve, and both ways return to the start at -0.9 -0.2. Drips reach below
        // 1, with control points down to 1.2, so callers need spare room under the stain.
        var d = $"M{P(-0.9, -0.2)}Q{P(-1, -0.8)} {P(-0.4, -0.85)}Q{P(0, -1.1)} {P(0.45, -0.8)}Q{P(1, -0.75)} {P(0.92, -0.1)}Q{P(1.05, 0.5)} {P(0.6, 0.7)}"
            + (drips ? $"L{P(0.5, 1.05)}Q{P(0.42, 1.15)} {P(0.36, 1.02)}L{P(0.3, 0.8)}Q{P(0, 0.95)} {P(-0.2, 0.82)}L{P(-0.26, 1.1)}Q{P(-0.34, 1.2)} {P(-0.42, 1.08)}L{P(-0.46, 0.74)}" : $"Q{P(0, 1)} {P(-0.5, 0.8)}")
            + $"Q{P(-1.05, 0.6)} {P(-0.9, -0.2)}Z";
        // The heart and the shine are further layers over the outline. The shine's width has a
        // floor of 3 and the spot's radius one of 2, so that they remain visible on small stains.
        return Svg.Path(d, Tar) + Svg.Path($"M{P(-0.5, -0.3)}Q{P(0, -0.7)} {P(0.5, -0.3)}Q{P(0.6, 0.3)} {P(0, 0.4)}Q{P(-0.6, 0.3)} {P(-0.5, -0.3)}Z", Svg.Dark(Tar, 0.4), line: false)
            + Svg.Stroke($"M{P(-0.55, -0.5)}Q{P(-0.2, -0.75)} {P(0.2, -0.65)}", Svg.Lite(Tar, 0.45), Math.Max(3, ry * 0.1)) + Svg.Circle(cx + rx * 0.55, cy - ry * 0.35, Math.Max(2, ry * 0.07), Svg.Lite(Tar, 0.55));
    }

    Save("s6_floor_stain", 300, 120, Spill(150, 62, 140, 52, false));
    // Mopped, the boards where the stain lay are left wet: a pale sheen with the mop's streaks.
    Save("s6_floor_mopped", 300, 120, $"<ellipse cx=\"150\" cy=\"62\" rx=\"136\" ry=\"46\" fill=\"{Mist}\" opacity=\"0.45\"/>",
        Svg.Stroke("M40 50Q150 30 260 52M50 74Q150 58 250 78", Svg.Lite(Mist, 0.6), 6));
    // The centre is set above the middle to leave space for the drips: their lowest control point
    // is 70 + 1.2 * 56 = 137.2 in a picture 160 high. The close-up keeps the drawing's proportions
    // closely but not exactly.
    Save("s6_door_stain", 160, 160, Spill(80, 70, 70, 56, true));
    Save("s6_door_stain_close_up", 240, 240, Spill(120, 104, 108, 86, true));
}
{
    // The battery: a fat cell with an amber band and a raised terminal; lying on the floor, standing in the box.
    string Cell(double x, double y, double w, double h, bool upright)
    {
        // The two positions are drawn separately instead of being turned. The terminal is at the
        // top here and on the right below, and shares of the long side, h or w, set the band and
        // the plus sign. The sign is centred on the band: 0.22 + 0.13 = 0.35 of the height, the
        // middle of its upright stroke, which runs from 0.28 to 0.42.
        if (upright)
            return Svg.Plate(x + w * 0.35, y, w * 0.3, h * 0.08, Steel, 3) + Svg.Plate(x, y + h * 0.07, w, h * 0.93, Charcoal, w * 0.2)
                + Svg.Rect(x + 2, y + h * 0.22, w - 4, h * 0.26, Amber, 0) + Svg.Stroke($"M{Svg.N(x + w / 2)} {Svg.N(y + h * 0.28)}v{Svg.N(h * 0.14)}M{Svg.N(x + w / 2 - h * 0.07)} {Svg.N(y + h * 0.35)}h{Svg.N(h * 0.14)}", Charcoal, Math.Max(2, w * 0.06));
        return Svg.Plate(x + w * 0.92, y + h * 0.35, w * 0.08, h * 0.3, Steel, 3) + Svg.Plate(x, y, w * 0.93, h, Charcoal, h * 0.2)
            + Svg.Rect(x + w * 0.56, y + 2, w * 0.26, h - 4, Amber, 0) + Svg.Stroke($"M{Svg.N(x + w * 0.62)} {Svg.N(y + h / 2)}h{Svg.N(w * 0.14)}M{Svg.N(x + w * 0.69)} {Svg.N(y + h / 2 - w * 0.07)}v{Svg.N(w * 0.14)}", Charcoal, Math.Max(2, h * 0.06));
    }

    Save("s6_battery", 60, 40, Cell(3, 6, 54, 28, false));
    Save("s6_battery_observ", 400, 400, Cell(40, 120, 320, 160, false));
    Save("s6_box_battery", 60, 100, Cell(8, 6, 44, 88, true));
    Save("s6_battery_in_box", 140, 240, Cell(22, 14, 96, 212, true));
    // The battery box on the wall: a yellow-edged grey box with a battery-shaped slot in its middle, a red push button
    // and a little lamp, and a cable running to the store-room door's lock.
    // The slot: a dark cradle with the battery's dashed outline, a brass contact marked + at the top and a coil spring at the bottom.
    string Slot(double x, double y, double w, double h, double r)
    {
        // The line width grows with the slot but is at least 2: a width of 64 gives 2.56 and one
        // of 140 gives 5.6. The dashes, the plus sign and the spring are multiples of it.
        var line = Math.Max(2, w * 0.04);
        var spring = new StringBuilder($"M{Svg.N(x + w * 0.3)} {Svg.N(y + h * 0.9)}");
        // Uses relative moves, four times up and down by 0.05 of h. A turn advances by 0.1 of w,
        // so the spring runs from 0.3 to 0.7 of the width and is centred in the slot.
        for (var i = 0; i < 4; i++) spring.Append($"l{Svg.N(w * 0.05)} {Svg.N(-h * 0.05)}l{Svg.N(w * 0.05)} {Svg.N(h * 0.05)}");
        return Svg.Rect(x, y, w, h, Svg.Dark(Charcoal, 0.2), r)
            + $"<rect x=\"{Svg.N(x + w * 0.14)}\" y=\"{Svg.N(y + h * 0.12)}\" width=\"{Svg.N(w * 0.72)}\" height=\"{Svg.N(h * 0.8)}\" rx=\"{Svg.N(w * 0.14)}\" fill=\"none\" stroke=\"{Amber}\" stroke-width=\"{Svg.N(line)}\" stroke-dasharray=\"{Svg.N(line * 3)} {Svg.N(line * 2)}\"/>"
            + Svg.Plate(x + w * 0.36, y + h * 0.04, w * 0.28, h * 0.07, Amber, 2)
            + Svg.Stroke($"M{Svg.N(x + w * 0.5)} {Svg.N(y + h * 0.2)}v{Svg.N(w * 0.2)}M{Svg.N(x + w * 0.4)} {Svg.N(y + h * 0.2 + w * 0.1)}h{Svg.N(w * 0.2)}", Amber, line * 1.4)
            + Svg.Stroke(spring.ToString(), Svg.Lite(Steel, 0.2), line * 1.2);
    }
    Save("s6_battery_box", 140, 160, Svg.Plate(4, 4, 132, 152, Svg.Lite(Steel, 0.15), 10), Svg.Frame(10, 10, 120, 140, Amber, 5, 8),
        Slot(38, 30, 64, 104, 10), Svg.Ball(121, 120, 11, Signal), Svg.Circle(121, 38, 6, Svg.Dark(Leaf, 0.35)), Svg.Stroke("M136 80H140", Charcoal, 6));
    // The slot and the push button are left out of this background, since both are saved as
    // pictures of their own below.
    Save("s6_battery_box_inside", 640, 400, Svg.Plate(6, 6, 628, 388, Svg.Lite(Steel, 0.15), 18), Svg.Frame(20, 20, 600, 360, Amber, 10, 12),
        Svg.Stroke("M260 200H380", Signal, 8), Svg.Stroke("M460 330V380", Charcoal, 10));
    Save("s6_battery_slot", 160, 260, Slot(10, 20, 140, 230, 22));
    Save("s6_box_button", 140, 140, Svg.Plate(8, 8, 124, 124, Amber, 20), Svg.Stroke("M20 20l14 14M106 20l14 14M20 106l14 14M106 106l14 14", Charcoal, 6), Svg.Ball(70, 66, 44, Signal), Svg.Circle(56, 50, 10, Svg.Lite(Signal, 0.5)));
}
{
    Save("s6_box_closed", 220, 160, Svg.Plate(10, 30, 200, 126, Sand, 4), Svg.Plate(4, 20, 212, 30, Svg.Dark(Sand, 0.1), 4), Svg.Stroke("M110 20V50", Svg.Dark(Sand, 0.35), 4), Svg.Rect(90, 60, 40, 8, Svg.Dark(Sand, 0.3), 3, line: false));
    Save("s6_box_open", 220, 160, Svg.Path("M10 40L-4 6L60 24Z", Svg.Dark(Sand, 0.1)), Svg.Path("M210 40L224 6L160 24Z", Svg.Dark(Sand, 0.1)), Svg.Rect(10, 30, 200, 30, Svg.Dark(Sand, 0.6)),
        Svg.Plate(10, 50, 200, 106, Sand, 4), Svg.Rect(90, 70, 40, 8, Svg.Dark(Sand, 0.3), 3, line: false));
}
{
    // The stained service door: a low steel door with a lamp and a crank board at the top, a latch (under the tar
    // stain) and a handle; open, a dark cupboard behind it where the stethoscope lies.
    string ServiceDoor(bool closeUp)
    {
        var k = closeUp ? 1.0 : 0.4643;
        string R(double x, double y, double w, double h, string c, double rx) => Svg.Plate(x * k, y * k, w * k, h * k, c, rx * k);
        var s = new StringBuilder(closeUp ? "" : Svg.Rect(0, 0, 260, 520, Charcoal));
        // The two views are laid out by hand and are not scaled copies. The close-up has just the
        // dark beds for the latch and the handle, whose pictures are saved separately with the
        // name board and the lamp; the room's view has to show the board and the handle itself.
        if (closeUp)
        {
            s.Append(R(0, 0, 560, 440, Svg.Dark(Steel, 0.15), 12)).Append(R(20, 20, 520, 400, Steel, 8));
            s.Append(Svg.Stroke("M40 130H520M40 330H520", Svg.Dark(Steel, 0.18), 4));
            foreach (var (x, y) in new[] { (40, 40), (520, 40), (40, 400), (520, 400) }) s.Append(Svg.Ball(x, y, 6, Steel));
            // The lamp is drawn unlit, in a strongly darkened Leaf. The lit state is a separate
            // picture whose halo and lighter ball use the same base colour.
            s.Append(Svg.Ring(450, 50, 24, Svg.Dark(Steel, 0.4), 6)).Append(Svg.Circle(450, 50, 20, Svg.Dark(Leaf, 0.55)));
            s.Append(Svg.Plate(90, 170, 120, 120, Svg.Dark(Steel, 0.3), 10)).Append(Svg.Rect(115, 195, 70, 70, Charcoal, 6));
            s.Append(Svg.Plate(430, 160, 60, 140, Svg.Dark(Steel, 0.25), 10));
        }
        else
        {
            s.Append(Svg.Plate(12, 12, 236, 508, Steel, 6)).Append(Svg.Stroke("M24 130H236M24 390H236", Svg.Dark(Steel, 0.18), 3));
            s.Append(Svg.Plate(60, 50, 110, 36, Sand, 4)).Append(Svg.Stroke("M80 68h70", Svg.Dark(Sand, 0.4), 3));
            s.Append(Svg.Ring(200, 70, 14, Svg.Dark(Steel, 0.4), 4)).Append(Svg.Circle(200, 70, 11, Svg.Dark(Leaf, 0.55)));
            s.Append(Svg.Plate(90, 240, 56, 56, Svg.Dark(Steel, 0.3), 6)).Append(Svg.Rect(104, 254, 28, 28, Charcoal, 4));
            s.Append(Svg.Plate(200, 236, 28, 70, Svg.Dark(Steel, 0.25), 6)).Append(Svg.Plate(186, 262, 46, 16, Svg.Lite(Steel, 0.3), 6));
        }

        return s.ToString();
    }

    Save("s6_stained_door", 260, 520, ServiceDoor(false));
    Save("s6_stained_door_open", 260, 520, Svg.Rect(0, 0, 260, 520, Charcoal), Svg.Rect(12, 12, 236, 508, Svg.Dark(Charcoal, 0.4)), Svg.Plate(20, 380, 220, 14, Walnut, 3),
        Svg.Path("M248 12L212 36V496L248 520Z", Steel));
    Save("s6_door_close_up", 560, 440, ServiceDoor(true));
    // Has the size and the same outer rectangles as the closed close-up, so the change leaves the
    // rim where it was. The leaf is painted last and overlaps the shelf on the right.
    Save("s6_door_open_close_up", 560, 440, Svg.Rect(0, 0, 560, 440, Svg.Dark(Steel, 0.15), 12), Svg.Rect(20, 20, 520, 400, Svg.Dark(Charcoal, 0.4), 8),
        Svg.Plate(40, 300, 480, 20, Walnut, 3), Svg.Path("M540 20L480 50V390L540 420Z", Steel));
    Save("s6_door_board", 300, 90, Svg.Plate(4, 4, 292, 82, Svg.Lite(Sand, 0.35), 8), Svg.Ball(20, 45, 5, Steel), Svg.Ball(280, 45, 5, Steel), Svg.CaptionPlate(34, 12, 232, 66, Svg.Lite(Sand, 0.45), 4));
    Save("s6_door_lamp", 60, 60, Glow(30, 30, 29, Leaf), Svg.Ring(30, 30, 22, Svg.Dark(Steel, 0.4), 6), Svg.Ball(30, 30, 19, Svg.Lite(Leaf, 0.3)));
    Save("s6_door_lamp_lit", 40, 40, Glow(20, 20, 19, Leaf), Svg.Ball(20, 20, 12, Svg.Lite(Leaf, 0.3)));
    Save("s6_door_latch", 140, 140, Svg.Plate(10, 10, 120, 120, Svg.Dark(Steel, 0.3), 12), Svg.Ring(70, 70, 38, Svg.Dark(Steel, 0.1), 8), Svg.Rect(52, 52, 36, 36, Charcoal, 4));
    // The handle: a steel lever on a back plate, the grip pointing down the door.
    Save("s6_door_handle", 90, 160, Svg.Plate(24, 6, 42, 148, Svg.Dark(Steel, 0.2), 18), Svg.Ball(45, 40, 16, Steel), Svg.Plate(36, 34, 18, 110, Svg.Lite(Steel, 0.25), 9),
        Svg.Circle(45, 128, 5, Svg.Dark(Steel, 0.4)));
    // The crank: the pipe turned into a handle, hub at the middle it turns about, an arm and a grip; the shadow is its dark copy.
    string Crank(double k, string c) => Svg.Plate(84 * k, 24 * k, 12 * k, 72 * k, c, 6 * k) + Svg.Ball(90 * k, 90 * k, 20 * k, c) + Svg.Rect(82 * k, 82 * k, 16 * k, 16 * k, Svg.Dark(c, 0.4), 3 * k)
        + Svg.Ball(90 * k, 24 * k, 16 * k, Svg.Dark(c, 0.1));
    Save("s6_crank", 180, 180, Crank(1, Svg.Lite(Steel, 0.1)));
    // One outline goes round grip, arm and hub, so the transparency is even; separate see-through
    // shapes would look darker where they overlap. The opacity is added by replacing the closing
    // characters of the single tag that Path returns, which has to stay a single self-closed
    // element.
    Save("s6_crank_shadow", 180, 180, Svg.Path("M90 4A18 18 0 0 1 98 38V72A22 22 0 1 1 82 72V38A18 18 0 0 1 90 4Z", Charcoal, line: false).Replace("/>", " opacity=\"0.35\"/>"));
    // The divisor is written 180.0 because 120 / 180 in whole numbers is 0, which would shrink the
    // crank to nothing.
    Save("s6_door_crank", 120, 120, Crank(120 / 180.0, Svg.Lite(Steel, 0.1)));
    string Stethoscope(double k)
    {
        // Scales the points, while the strokes and radii are multiplied by k one by one in the
        // return value. The drawing is planned on 100 units, so k 4 fills 400 and 0.9 fills 90; a
        // new stroke must be multiplied as well.
        string P(double x, double y) => $"{Svg.N(x * k)} {Svg.N(y * k)}";
        return Svg.Stroke($"M{P(30, 16)}Q{P(26, 50)} {P(50, 60)}M{P(70, 16)}Q{P(74, 50)} {P(50, 60)}", Svg.Dark(Steel, 0.5), 5 * k)
            + Svg.Stroke($"M{P(50, 60)}Q{P(50, 80)} {P(66, 84)}", Charcoal, 6 * k) + Svg.Ball(30 * k, 14 * k, 5 * k, Charcoal) + Svg.Ball(70 * k, 14 * k, 5 * k, Charcoal)
            + Svg.Ball(74 * k, 84 * k, 12 * k, Steel) + Svg.Circle(74 * k, 84 * k, 6 * k, Svg.Lite(Steel, 0.5));
    }

    Save("s6_stet", 100, 100, Stethoscope(1));
    Save("s6_stet_observ", 400, 400, Stethoscope(4));
    Save("s6_doorway_stet", 90, 90, Stethoscope(0.9));
}
{
    // The picture frame over the combination panel; open, it hangs aside from its nail on the panel, its cover slid up.
    string Painting() => Svg.Rect(8, 8, 224, 184, Walnut, 6) + Svg.Rect(24, 24, 192, 152, Svg.Lite(Teal, 0.55)) + Svg.Path("M24 176V120Q80 80 130 118T216 100V176Z", Teal, line: false)
        + Svg.Circle(170, 60, 16, Amber);
    Save("s6_frame", 240, 200, Painting());
    // Drawn with the cover already up: the dark recess from 70 to 130 lies open and the cover
    // stands above it, from 14 to 66.
    var panel = Svg.Rect(20, 40, 200, 140, Svg.Dark(Steel, 0.1), 8) + Svg.Ball(50, 80, 12, Sand) + Svg.Ball(86, 80, 12, Sand) + Svg.Ball(50, 130, 12, Sand) + Svg.Ball(86, 130, 12, Sand)
        + Svg.Rect(140, 70, 60, 60, Charcoal, 4) + Svg.Rect(140, 14, 60, 52, Steel, 4);
    // Read from right to left, the painting shrinks to 0.45, turns by 24 degrees counter-clockwise
    // about the point 10 10 and moves up by 6. It comes after the panel because it hangs in front
    // of it, and the nail is painted over both.
    Save("s6_frame_open", 240, 200, panel, $"<g transform=\"translate(0 -6) rotate(-24 10 10) scale(0.45)\">{Painting()}</g>", Svg.Ball(12, 10, 5, Steel));
    Save("s6_frame_key", 40, 40, Svg.Key(3, 20, 34, Amber));
    // The panel: the four buttons on the left under the knife's housing; on the right two rails that the cover slides up
    // along, off the key's recess low on the panel.
    Save("s6_panel", 760, 420, Svg.Plate(6, 6, 748, 408, Steel, 18), Svg.Rect(40, 80, 320, 300, Svg.Dark(Steel, 0.12), 12), Svg.Plate(24, 16, 352, 50, Svg.Dark(Steel, 0.3), 10),
        Svg.Rect(40, 52, 320, 8, Charcoal, 4), Svg.Plate(436, 12, 12, 380, Svg.Dark(Steel, 0.25), 5), Svg.Plate(672, 12, 12, 380, Svg.Dark(Steel, 0.25), 5));
    Save("s6_panel_button", 110, 110, Svg.Plate(6, 8, 98, 98, Svg.Dark(Steel, 0.25), 16), Svg.Plate(14, 6, 82, 82, Sand, 16), Svg.CaptionPlate(32, 24, 46, 46, Sand, 8));
    Save("s6_panel_recess", 220, 220, Svg.Rect(6, 6, 208, 208, Charcoal, 12), Svg.Rect(24, 24, 172, 172, Svg.Lite(Charcoal, 0.08), 8));
    // Has the same 220 by 220 canvas as the recess and a slightly larger plate, 212 against 208,
    // so that it covers the recess completely when the two are placed alike.
    Save("s6_panel_cover", 220, 220, Svg.Plate(4, 4, 212, 212, Svg.Lite(Steel, 0.15), 12), Svg.Stroke("M30 40H190M30 180H190", Svg.Dark(Steel, 0.2), 4), Svg.Plate(86, 186, 48, 20, Svg.Dark(Steel, 0.25), 6));
    Save("s6_panel_knife", 360, 90, Svg.Path("M60 20H340L356 70H60Z", Svg.Lite(Steel, 0.45)), Svg.Stroke("M70 30H336", "#ffffff", 3), Svg.Plate(4, 24, 60, 42, Charcoal, 8), Svg.Ball(34, 45, 6, Steel));
}
{
    // The desk: a walnut top with the tablet standing on it (its dark screen, or lit once the power is on) and a
    // pedestal of one drawer below; the router hangs on the wall above.
    Save("s6_desk_tablet", 320, 100, Svg.Plate(110, 86, 100, 8, Charcoal, 3), Svg.Plate(96, 8, 128, 84, Charcoal, 10), Svg.Rect(106, 16, 108, 66, Svg.Dark(Charcoal, 0.3), 4),
        Svg.Plate(0, 88, 320, 12, Walnut, 3));
    // Made to lie over the desk's tablet: its screen of 112 by 68 is a little larger than the dark
    // one of 108 by 66, so no dark edge remains when they are centred on each other.
    Save("s6_tablet_lit", 120, 80, Glow(60, 40, 40, Teal), Svg.Rect(4, 6, 112, 68, Svg.Lite(Teal, 0.75), 4), Svg.Stroke("M16 22H80M16 36H96M16 50H70M16 64H88", Teal, 5));
    // The open state begins 20 lower and needs a picture 130 high instead of 90, because the dark
    // inside is seen above the front. The front's top moves from 12 to 54, and the small hole near
    // its upper edge is drawn in the closed state alone.
    string Pedestal(bool open) => open
        ? Svg.Plate(10, 20, 280, 110, Walnut, 4) + Svg.Path("M22 56L30 24H270L278 56Z", Charcoal) + Svg.Plate(16, 54, 268, 62, Svg.Lite(Walnut, 0.1), 3) + Svg.Plate(128, 76, 44, 14, Steel, 5)
        : Svg.Plate(10, 0, 280, 90, Walnut, 4) + Svg.Plate(22, 12, 256, 64, Svg.Lite(Walnut, 0.1), 3) + Svg.Plate(128, 36, 44, 14, Steel, 5) + Svg.Circle(150, 22, 5, Charcoal);
    Save("s6_drawer_closed", 300, 90, Pedestal(false));
    Save("s6_drawer_open", 300, 130, Pedestal(true));
    Save("s6_router", 120, 60, Svg.Stroke("M24 30V4M96 30V4", Charcoal, 6), Svg.Plate(6, 26, 108, 30, Svg.Lite(Charcoal, 0.2), 8),
        Svg.Circle(30, 42, 4, Svg.Dark(Leaf, 0.5)), Svg.Circle(46, 42, 4, Svg.Dark(Leaf, 0.5)), Svg.Circle(62, 42, 4, Svg.Dark(Leaf, 0.5)));
    // The tablet's close-up: its dark face fills the popup; lit, a bright screen with two note panels for the captions.
    Save("s6_tablet_dark", 1000, 500, Svg.Plate(10, 10, 980, 480, Charcoal, 40), Svg.Rect(50, 40, 900, 420, Svg.Dark(Charcoal, 0.4), 12), Svg.Circle(970, 250, 8, Svg.Lite(Charcoal, 0.2)));
    // The size, 900 by 420, is that of the dark screen inside s6_tablet_dark, which lies at 50 40.
    // Change both together.
    Save("s6_tablet_screen", 900, 420, Svg.Rect(0, 0, 900, 420, Svg.Lite(Teal, 0.7), 12), Svg.Rect(0, 0, 900, 40, Teal, 12), Svg.Circle(860, 20, 8, Svg.Lite(Leaf, 0.4)));
    Save("s6_tablet_note_panel", 700, 110, Svg.Rect(4, 4, 692, 102, "#ffffff", 14), Svg.Rect(20, 20, 12, 70, Amber, 6, line: false), $"<rect id=\"caption\" x=\"44\" y=\"14\" width=\"640\" height=\"82\" fill=\"#ffffff\"/>");
    Save("s6_tablet_note_safe", 700, 110, Svg.Rect(4, 4, 692, 102, "#ffffff", 14), Svg.Rect(20, 20, 12, 70, Teal, 6, line: false), $"<rect id=\"caption\" x=\"44\" y=\"14\" width=\"640\" height=\"82\" fill=\"#ffffff\"/>");
}

// ---- the store room ----
{
    // The wall switch: a grey plate, its lever down (off) or up (on), and the knife poised over it.
    Save("s6_switch", 160, 240, Svg.Plate(8, 8, 144, 224, Steel, 10), Svg.Rect(56, 60, 48, 120, Charcoal, 20), Svg.Path("M30 214L46 196L62 214Z", Amber), Svg.Ball(20, 20, 5, Steel), Svg.Ball(140, 220, 5, Steel));
    // The two levers share a canvas of 50 by 90, so they can be swapped over the switch. The knob
    // moves from y 70 to 20, and its colour changes from Signal to Leaf.
    Save("s6_lever_down", 50, 90, Svg.Plate(18, 10, 14, 60, Svg.Lite(Steel, 0.2), 6), Svg.Ball(25, 70, 16, Signal));
    Save("s6_lever_up", 50, 90, Svg.Plate(18, 20, 14, 60, Svg.Lite(Steel, 0.2), 6), Svg.Ball(25, 20, 16, Leaf));
    string Knife() => Svg.Path("M40 14H170L150 48H40Z", Svg.Lite(Steel, 0.45)) + Svg.Stroke("M48 22H160", "#ffffff", 3) + Svg.Plate(4, 16, 40, 30, Charcoal, 6);
    Save("s6_switch_knife", 180, 60, Knife());
    // Jammed: the spanner stands wedged across the blade's path, its jaw over the blade.
    Save("s6_switch_knife_jammed", 180, 60, Knife(), Svg.Plate(98, 10, 14, 50, Svg.Dark(Steel, 0.15), 4), Svg.Ring(105, 10, 8, Svg.Dark(Steel, 0.15), 5));
    Save("s6_pipe", 100, 100, Svg.Rect(0, 30, 100, 40, Steel), Svg.Stroke("M2 40H98", Svg.Lite(Steel, 0.5), 6), Svg.Stroke("M2 62H98", Svg.Dark(Steel, 0.2), 6));
    // The ellipse on the right end shows the pipe's dark bore. It is added for this tilted view;
    // the small s6_pipe runs from edge to edge without one.
    Save("s6_pipe_observ", 400, 400, Fit(400, -30, 3.4, 100, 100, Svg.Rect(0, 30, 100, 40, Steel) + Svg.Stroke("M2 40H98", Svg.Lite(Steel, 0.5), 6) + Svg.Ellipse(100, 50, 8, 20, Svg.Dark(Steel, 0.4))));
    Save("s6_pipe_cut", 360, 60, Svg.Rect(0, 18, 150, 24, Steel), Svg.Rect(210, 18, 150, 24, Steel), Svg.Stroke("M2 24H148M212 24H358", Svg.Lite(Steel, 0.5), 4),
        Svg.Ellipse(150, 30, 4, 12, Svg.Dark(Steel, 0.5)), Svg.Ellipse(210, 30, 4, 12, Svg.Dark(Steel, 0.5)));
    Save("s6_cabinet", 420, 220, Svg.Plate(6, 6, 408, 176, Walnut, 6), Svg.Plate(20, 20, 186, 150, Svg.Lite(Walnut, 0.08), 4), Svg.Plate(214, 20, 186, 150, Svg.Lite(Walnut, 0.08), 4),
        Svg.Plate(190, 80, 10, 34, Steel, 4), Svg.Plate(220, 80, 10, 34, Steel, 4), Svg.Rect(20, 182, 380, 34, Svg.Dark(Charcoal, 0.3), 0, line: false),
        Svg.Plate(14, 182, 26, 36, Walnut, 2), Svg.Plate(380, 182, 26, 36, Walnut, 2));
    Save("s6_shelf", 300, 40, Svg.Plate(0, 4, 300, 18, Walnut, 3), Svg.Path("M30 22L30 38L54 22Z", Svg.Dark(Steel, 0.2)), Svg.Path("M270 22L270 38L246 22Z", Svg.Dark(Steel, 0.2)));
    string Oil(double k) => $"<g transform=\"scale({k})\">" + Svg.Stroke("M40 30L56 6", Svg.Dark(Amber, 0.5), 6) + Svg.Path("M18 26H42L46 34H14Z", Svg.Dark(Amber, 0.2))
        + Svg.Plate(8, 32, 44, 44, Amber, 8) + Svg.Rect(14, 46, 32, 16, Charcoal, 3) + Svg.Circle(30, 54, 4, Amber) + "</g>";
    Save("s6_oil", 60, 80, Oil(1));
    Save("s6_oil_observ", 400, 400, $"<g transform=\"translate(60 20)\">{Oil(4.6)}</g>");
    // The teeth are written out point by point, from 150 back to 42 in steps of 4, with tips at 36
    // and notches at 32. Another blade length needs that row of points changed too.
    string Saw() => Svg.Path("M40 8H150V14H40Z", Svg.Dark(Steel, 0.3)) + Svg.Stroke("M40 10V30M150 10V30", Svg.Dark(Steel, 0.3), 5)
        + Svg.Path("M40 28H150V36L146 32L142 36L138 32L134 36L130 32L126 36L122 32L118 36L114 32L110 36L106 32L102 36L98 32L94 36L90 32L86 36L82 32L78 36L74 32L70 36L66 32L62 36L58 32L54 36L50 32L46 36L42 32Z", Svg.Lite(Steel, 0.4))
        + Svg.Plate(4, 4, 40, 40, Signal, 12) + Svg.Rect(16, 16, 16, 16, Svg.Dark(Signal, 0.5), 4);
    Save("s6_saw", 100, 100, Fit(100, -30, 0.55, 154, 48, Saw()));
    Save("s6_saw_observ", 400, 400, Fit(400, -30, 2.3, 154, 48, Saw()));
    // The jaw's opening is not cut out of the steel: a dark wedge is painted over the head, so the
    // order of the pieces matters.
    string Spanner() => Svg.Path("M22 12A16 16 0 1 0 22 36L94 30V18Z", Steel)
        + Svg.Path("M2 24L16 16V32Z", Svg.Dark(Steel, 0.6)) + Svg.Stroke("M30 22H88", Svg.Lite(Steel, 0.5), 3) + Svg.Path("M92 10A14 14 0 1 1 92 38Q86 24 92 10Z", Steel);
    Save("s6_spanner", 100, 100, Fit(100, -35, 0.85, 108, 48, Spanner()));
    Save("s6_spanner_observ", 400, 400, Fit(400, -35, 3.3, 108, 48, Spanner()));
    Save("s6_key1", 100, 100, Fit(100, -30, 1.5, 60, 24, Svg.Key(4, 12, 52, Amber)));
    Save("s6_key1_observ", 400, 400, Fit(400, -30, 6, 60, 24, Svg.Key(4, 12, 52, Amber)));
    Save("s6_key2", 100, 100, Fit(100, -30, 1.5, 62, 30, Svg.Key(3, 15, 56, Svg.Dark(Steel, 0.2))));
    Save("s6_key2_observ", 400, 400, Fit(400, -30, 6, 62, 30, Svg.Key(3, 15, 56, Svg.Dark(Steel, 0.2))));
}
{
    // The safe: a heavy grey safe with a dial, a lamp row and a handle; open, its thick door swung aside on the key.
    string Safe() => Svg.Plate(6, 6, 288, 306, Svg.Dark(Steel, 0.1), 12) + Svg.Plate(26, 26, 248, 266, Steel, 8) + Svg.Ring(130, 160, 44, Svg.Dark(Steel, 0.35), 8)
        + Svg.Circle(130, 160, 36, Svg.Lite(Steel, 0.2)) + Svg.Circle(130, 160, 10, Svg.Dark(Steel, 0.4)) + Svg.Plate(226, 110, 24, 100, Svg.Lite(Steel, 0.3), 10)
        + Svg.Rect(60, 50, 140, 16, Charcoal, 8) + Svg.Ball(120, 94, 13, Amber) + Svg.Plate(30, 312, 50, 24, Charcoal, 3) + Svg.Plate(220, 312, 50, 24, Charcoal, 3);
    Save("s6_safe", 300, 340, Safe());
    Save("s6_safe_open", 300, 340, Svg.Plate(6, 6, 288, 306, Svg.Dark(Steel, 0.1), 12), Svg.Rect(26, 26, 248, 266, Svg.Dark(Charcoal, 0.3), 6), Svg.Plate(40, 190, 220, 12, Svg.Dark(Steel, 0.3), 2),
        Svg.Path("M26 26L-0 50V280L26 292Z", Steel), Svg.Plate(30, 312, 50, 24, Charcoal, 3), Svg.Plate(220, 312, 50, 24, Charcoal, 3));
    Save("s6_safe_key", 50, 30, Svg.Key(3, 15, 44, Svg.Dark(Steel, 0.2)));
    Save("s6_safe_stet", 90, 90, $"<g transform=\"translate(10 6) scale(0.75)\">" + Svg.Stroke("M30 16Q26 50 50 60M70 16Q74 50 50 60", Svg.Dark(Steel, 0.5), 5)
        + Svg.Stroke("M50 60Q50 80 66 84", Charcoal, 6) + Svg.Ball(74, 84, 14, Steel) + "</g>");
    var door = new StringBuilder(Svg.Plate(0, 0, 640, 440, Svg.Dark(Steel, 0.1), 20) + Svg.Plate(20, 16, 600, 410, Steel, 14));
    door.Append(Svg.Rect(210, 8, 276, 44, Svg.Dark(Charcoal, 0.1), 22)).Append(Svg.Ring(120, 30, 14, Svg.Dark(Steel, 0.4), 4)).Append(Svg.Circle(120, 30, 11, Svg.Dark(Signal, 0.55)));
    // The marker's tip is at x 320, the middle of the 640-wide door, and points down.
    door.Append(Svg.Path("M310 86H330L320 104Z", Signal));
    foreach (var (x, y) in new[] { (44, 40), (596, 40), (44, 400), (596, 400) }) door.Append(Svg.Ball(x, y, 8, Steel));
    Save("s6_safe_door", 640, 440, door.ToString());
    Save("s6_safe_open_close_up", 640, 440, Svg.Plate(0, 0, 640, 440, Svg.Dark(Steel, 0.1), 20), Svg.Rect(40, 30, 560, 380, Svg.Dark(Charcoal, 0.35), 10), Svg.Plate(60, 290, 520, 20, Svg.Dark(Steel, 0.3), 3),
        Svg.Path("M40 30L-0 60V380L40 410Z", Steel));
    var lamps = new StringBuilder(Svg.Rect(2, 2, 256, 40, Charcoal, 20));
    // The lamps are about 45 apart with a radius of 13, so a green lamp picture 34 wide can be
    // centred on one without touching the next.
    foreach (var x in new[] { 39.8, 84.8, 129.6, 174.9, 220.2 }) lamps.Append(Svg.Circle(x, 22, 13, Svg.Dark(Leaf, 0.6)));
    Save("s6_safe_lamp_row", 260, 44, lamps.ToString());
    Save("s6_safe_lamp_green", 34, 34, Glow(17, 17, 17, Leaf), Svg.Ball(17, 17, 12, Svg.Lite(Leaf, 0.35)));
    Save("s6_safe_lamp_red", 40, 40, Glow(20, 20, 19, Signal), Svg.Ball(20, 20, 14, Signal));
    var dial = new StringBuilder(Svg.Ball(120, 120, 112, Svg.Dark(Steel, 0.2)) + Svg.Circle(120, 120, 92, Svg.Lite(Steel, 0.3)));
    // 24 marks at steps of Math.PI / 12, or 15 degrees. Sine for x and minus cosine for y start at
    // the top and go clockwise: i = 6 gives 210 120 on the right. Multiples of 6 run from radius
    // 90 in to 72, the others to 82, which leaves four long, thick marks.
    for (var i = 0; i < 24; i++)
    {
        var a = i * Math.PI / 12;
        var r1 = i % 6 == 0 ? 72 : 82;
        dial.Append(Svg.Stroke($"M{Svg.N(120 + 90 * Math.Sin(a))} {Svg.N(120 - 90 * Math.Cos(a))}L{Svg.N(120 + r1 * Math.Sin(a))} {Svg.N(120 - r1 * Math.Cos(a))}", Charcoal, i % 6 == 0 ? 4 : 2));
    }

    Save("s6_safe_dial", 240, 240, dial.ToString(), Svg.Path("M120 12L128 30H112Z", Signal));
    // The dial's buttons: L turns it counter-clockwise, so its arrow sweeps over the top to the left; R mirrors it.
    // The letters are the captions, drawn in each button's plain middle.
    string Arrow(bool left)
    {
        // Angles are counted counter-clockwise from the right, around 45 47; the minus before the
        // sine is there because y grows downwards. At(10, 30) is about 74.5 41.8.
        string At(double degrees, double r) => $"{Svg.N(45 + r * Math.Cos(degrees * Math.PI / 180))} {Svg.N(47 - r * Math.Sin(degrees * Math.PI / 180))}";
        // Goes from 10 to 135 degrees. The last flag, 0, makes it counter-clockwise on the screen,
        // and the flag before it stays 0 because 125 degrees is less than half a circle.
        var arc = $"M{At(10, 30)}A30 30 0 0 0 {At(135, 30)}";
        // The base crosses the band at 118 degrees, from radius 42 to 18, and the tip lies at 168.
        // Starting before the arc's end at 135 lets the head hide the blunt end of the band, which
        // is why the head is painted after it.
        var head = $"M{At(118, 42)}L{At(118, 18)}L{At(168, 30)}Z";
        var body = Svg.Ball(45, 47, 42, Teal) + Svg.Circle(45, 52, 19, Svg.Lite(Teal, 0.75)) + Svg.Stroke(arc, Svg.Dark(Teal, 0.6), 11) + Svg.Stroke(arc, Svg.Lite(Amber, 0.3), 6)
            + Svg.Path(head, Svg.Lite(Amber, 0.3), Svg.Dark(Teal, 0.6), 2.5);
        // Mirroring replaces x by 90 - x. The ball and the pale circle are centred on 45 and stay
        // as they are, so the arrow is what visibly turns round.
        return left ? body : $"<g transform=\"translate(90 0) scale(-1 1)\">{body}</g>";
    }

    // The letter's place is the button's middle, outside the mirroring, so that it stays where it is on both buttons.
    Save("s6_safe_arrow_left", 90, 90, Arrow(true), Svg.CaptionPlate(32, 39, 26, 26, Svg.Lite(Teal, 0.75), 6));
    Save("s6_safe_arrow_right", 90, 90, Arrow(false), Svg.CaptionPlate(32, 39, 26, 26, Svg.Lite(Teal, 0.75), 6));
    Save("s6_safe_centre", 90, 90, Svg.Ball(45, 45, 40, Svg.Dark(Steel, 0.15)), Svg.Circle(45, 46, 28, Svg.Lite(Steel, 0.6)), Svg.CaptionPlate(28, 31, 34, 30, Svg.Lite(Steel, 0.6), 6));
    Save("s6_safe_handle", 70, 180, Svg.Plate(14, 4, 42, 30, Svg.Dark(Steel, 0.3), 6), Svg.Plate(14, 146, 42, 30, Svg.Dark(Steel, 0.3), 6), Svg.Plate(22, 20, 26, 140, Svg.Lite(Steel, 0.25), 13),
        Svg.Stroke("M30 36V144", "#ffffff", 3));
    Save("s6_safe_listening_plate", 150, 150, Svg.Ball(75, 75, 66, Amber), Svg.Ring(75, 75, 44, Svg.Dark(Amber, 0.2), 3), Svg.Ring(75, 75, 24, Svg.Dark(Amber, 0.2), 3));
    Save("s6_safe_stet_on_door", 150, 150, $"<g transform=\"translate(4 -10) scale(1.3)\">" + Svg.Stroke("M30 16Q26 50 50 60M70 16Q74 50 50 60", Svg.Dark(Steel, 0.5), 5)
        + Svg.Stroke("M50 60Q50 80 66 84", Charcoal, 6) + Svg.Ball(30, 14, 5, Charcoal) + Svg.Ball(70, 14, 5, Charcoal) + Svg.Ball(72, 88, 18, Steel) + Svg.Circle(72, 88, 9, Svg.Lite(Steel, 0.5)) + "</g>");
}
