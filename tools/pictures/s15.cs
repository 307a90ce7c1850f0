/*
 * Draws a game stage's pictures by joining small pieces of SVG markup into strings and handing
 * them to ToneKit. The statements run once from top to bottom: the paints come first, then each
 * group of helpers followed by the calls that use them. Helpers such as Battery, Liquid and Flames
 * only return markup, and it reaches a named picture through Save, Item or Fit. In every joined
 * string the later pieces paint over the earlier ones, so the order of the terms is part of the
 * drawing. Many pictures come in matching states, such as closed and open, that repeat the same
 * coordinates and have to be changed together.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:include ToneKit.cs
// Stage 15's drawings, the power works: run from the repository's root with `dotnet run tools/pictures/s15.cs`.
using static ToneKit;

const string Folder = "src/Game/stages/s15/pictures";

// A paint is a name followed by four colours that run from light to dark, read elsewhere as Light,
// Base, Shade and Line. Rect, Path, Circle, Ellipse and Bar take a whole paint, while Block,
// Shape, Dot, Oval and Stroke take a single colour string. The local functions below capture these
// variables, so each paint must be assigned before the first call that draws with it.
var steel = new Paint("steel", "#B4BFCC", "#8C98A8", "#6A7585", "#2E3540");
var machine = new Paint("machine", "#5A6474", "#3E4654", "#2C323D", "#14181E");
var hazard = new Paint("hazard", "#FFE07A", "#F2C230", "#C99A12", "#6A4E06");
var orange = new Paint("orange", "#FFA56A", "#E8722A", "#B8521A", "#5E2608");
var copper = new Paint("copper", "#E0A070", "#C07840", "#945828", "#4A2A10");
var cyan = new Paint("cyan", "#C8F4FF", "#5FD4F0", "#30A8C8", "#0E4A5E");
var glow = new Paint("glow", "#E2FFD0", "#9CE874", "#6CC048", "#2A6016");
var brick = new Paint("brick", "#C86A5A", "#A4473A", "#7E3228", "#40160F");
var coal = new Paint("coal", "#55504E", "#2A2626", "#1A1717", "#080606");
var concrete = new Paint("concrete", "#D6D1C6", "#B8B2A6", "#99938A", "#4E4A44");
// The name given here is also searched for as text: several drawings replace url(#paper) with
// another fill. Renaming this paint alone would leave those Replace calls with nothing to match,
// and they would return the markup unchanged without an error.
var paper = new Paint("paper", "#FFFFFF", "#F4F0E4", "#DCD6C4", "#6E6856");
var red = new Paint("red", "#FF8A7A", "#E03A2A", "#B02418", "#5A0E08");
var wood = new Paint("wood", "#C08A58", "#9A6A3C", "#744C26", "#3E2610");
var secret = new Paint("secret", "#F4D880", "#D8A830", "#A87C18", "#4E3608");
var violet = new Paint("violet", "#C8A8F0", "#8E62D0", "#6A44A8", "#2E1658");
const string Hole = "#0C0E12";

void Save(string name, int w, int h, string body) => ToneKit.Save(Folder, name, w, h, body);
// Save receives finished markup, while this one receives a function, so the markup is built when
// ToneKit calls it.
void Item(string name, int w, int h, Func<string> draw) => ToneKit.Item(Folder, name, w, h, draw);
// The scale acts on the body first and the move second, so the body's own origin lands exactly on
// (x, y). Bodies are therefore drawn around 0,0. Stroke widths inside the body scale too.
string At(double x, double y, double s, string body) => $"<g transform=\"translate({N(x)} {N(y)}) scale({N(s)})\">{body}</g>";
// The outline is centred on the rectangle's edge, so its 3 pixels reach 1.5 beyond the given box.
// Callers keep a margin for that: 6 + 128 in a picture 140 wide leaves 6 on both sides.
string Dashed(double x, double y, double w, double h, string colour) =>
    $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"10\" fill=\"{colour}\" fill-opacity=\"0.15\" stroke=\"{colour}\" stroke-width=\"3\" stroke-dasharray=\"10 8\"/>";
// The path spans -10 to 10 across and -20 to 20 down, so (x, y) is the bolt's middle and its
// height is 40 times s. On the workshop door, y 190 at scale 1.6 gives 64 pixels from 158 to 222,
// inside the plate that runs from 140 to 240.
string Bolt(double x, double y, double s, string colour) => At(x, y, s, Shape("M4 -20L-10 2H0L-4 20L10 -2H0Z", colour));
// Width and height must be those of the sheet the screws sit on, because the far pairs are
// measured back from them. The inset runs to each screw's centre, and the radius stays 5 at any
// sheet size.
string Screws(double w, double h, double inset) =>
    Dot(inset, inset, 5, steel.Line) + Dot(w - inset, inset, 5, steel.Line) + Dot(inset, h - inset, 5, steel.Line) + Dot(w - inset, h - inset, 5, steel.Line);

// ---- Batteries: empty (no fluid), flat (filled, not charged) and charged, in every size the stage shows them -----------

// A battery drawn in a 50 by 90 box: a steel can with a cap and a tall gauge window that says its state with no word:
// dark and empty, one red bar at the bottom when flat, three green bars under a yellow bolt when charged.
string Battery(int kind, Paint can)
{
    // The window runs from y 18 to 68 and the bars stand on a pitch of 13, at 54, 41 and 28, each
    // 11 high, which leaves 2 between them and 3 below the lowest. The small bolt covers about y
    // 18 to 26, just clear of the top bar. The last arm takes any kind other than 0 and 1, yet the
    // badge in the return below tests for exactly 2.
    var gauge = kind switch
    {
        0 => Block(12, 18, 26, 50, Hole, 3) + Stroke("M17 43H33", coal.Light, 2),
        1 => Block(12, 18, 26, 50, Hole, 3) + Block(15, 54, 20, 11, red.Base, 2),
        _ => Block(12, 18, 26, 50, Hole, 3) + Block(15, 54, 20, 11, glow.Base, 2) + Block(15, 41, 20, 11, glow.Base, 2) + Block(15, 28, 20, 11, glow.Base, 2)
            + Bolt(25, 22, 0.22, hazard.Base),
    };
    // The cap goes down to y 12 and the can starts at 10, so painting the can second hides the
    // joint. The gauge must follow the can or it would be covered. The badge near the foot repeats
    // the state: a bolt for 2, a red dot for 1, nothing for 0.
    return Rect(18, 4, 14, 8, steel, 2) + Rect(6, 10, 38, 76, can, 6) + gauge
        + (kind == 2 ? Bolt(25, 77, 0.3, hazard.Base) : kind == 1 ? Dot(25, 77, 3, red.Base) : "");
}

// The position in this array is the kind passed to Battery, so s5_battery_1 is the empty one,
// s5_battery_2 the flat one and s5_battery_3 the charged one. Reordering the keys would attach the
// wrong drawing to a name.
string[] batteryKeys = ["s5_battery_1", "s5_battery_2", "s5_battery_3"];
for (var kind = 0; kind < 3; kind++)
{
    // A for loop has one variable for all its turns, and a lambda captures the variable, not its
    // value. The copy gives each drawing function its own number, so it stays right even if it is
    // called after the loop has moved on.
    var k = kind;
    var can = kind == 0 ? steel : machine;
    // The first pair of numbers is the picture's size and the second is the 50 by 90 box that
    // Battery draws in. The second pair must follow any change to Battery's own coordinates, here
    // and in the other Fit calls for it.
    ToneKit.Fit(Folder, batteryKeys[kind], kind == 2 ? 100 : 50, kind == 2 ? 100 : 80, 50, 90, () => Battery(k, can));
    ToneKit.Fit(Folder, batteryKeys[kind] + "_observ", 400, 400, 50, 90, () => Battery(k, can), 0.85);
    ToneKit.Fit(Folder, "s15_slot_" + batteryKeys[kind], 80, 150, 50, 90, () => Battery(k, can));
}

ToneKit.Fit(Folder, "s15_box_battery", 50, 90, 50, 90, () => Battery(2, machine));
ToneKit.Fit(Folder, "s15_bay_battery_flat", 50, 90, 50, 90, () => Battery(1, machine));
ToneKit.Fit(Folder, "s15_bay_battery_charged", 50, 90, 50, 90, () => Battery(2, machine));
ToneKit.Fit(Folder, "s15_keypad_battery", 40, 70, 50, 90, () => Battery(2, machine));

// The chapter's secret battery: gold, with a violet star where the others have their gauge.
string SecretBattery() => Rect(18, 4, 14, 8, steel, 2) + Rect(6, 10, 38, 76, secret, 6)
    + Path("M25 22L29 32L40 33L31 40L34 51L25 45L16 51L19 40L10 33L21 32Z", violet) + Block(6, 62, 38, 8, violet.Base);
ToneKit.Fit(Folder, "s15_secret_battery", 40, 70, 50, 90, SecretBattery);
ToneKit.Fit(Folder, "s15_secret_battery_close", 100, 180, 50, 90, SecretBattery);

// Drawn around its own origin but not evenly: it reaches 30 up and 26 down. Callers place it a
// little below the middle to make up for that. Cell(30, 32, 0.9) covers y 5 to 55.4 in a picture
// of 60, and Cell(50, 52, 1.5) covers 7 to 91 in one of 100.
string Cell(double cx, double cy, double s) => At(cx, cy, s,
    Rect(-6, -30, 12, 8, steel, 2) + Rect(-20, -24, 40, 50, copper, 8) + Block(-20, -6, 40, 12, machine.Base) + Dot(-8, 0, 2.5, "#FFFFFF") + Stroke("M4 0h8M8 -4v8", "#FFFFFF", 2));
Item("s5_c_battery", 60, 60, () => Cell(30, 32, 0.9));
Save("s15_cell", 100, 100, Cell(50, 52, 1.5));

// ---- The other items -------------------------------------------------------------------------------------------------

Item("s5_card", 70, 45, () => Rect(4, 4, 62, 37, cyan, 5) + Rect(10, 12, 14, 11, hazard, 2) + Block(30, 28, 30, 4, cyan.Line, 2) + Block(4, 34, 62, 4, machine.Base));
Item("s5_coal", 90, 60, () => Path("M10 46L18 20L40 10L64 14L82 30L78 50L50 56L22 54Z", coal) + Stroke("M40 10L46 30L64 14M46 30L50 56", coal.Light, 2));
Item("s5_lever", 100, 100, () => Bar(16, 50, 70, 50, 9, steel) + Rect(6, 40, 18, 20, machine, 3) + Bar(72, 50, 86, 30, 9, steel) + Rect(78, 14, 16, 22, orange, 6));
Item("s5_shovel", 100, 100, () => Bar(6, 50, 62, 50, 7, wood) + Rect(2, 42, 12, 16, machine, 4) + Path("M60 42L92 30Q98 50 92 70L60 58Z", steel));
Item("s5_spanner", 100, 100, () => Bar(24, 50, 72, 50, 10, steel)
    + Path("M10 38A14 14 0 1 0 26 44L20 50L26 56A14 14 0 1 0 10 62L16 56V44Z", steel)
    + Path("M78 36H92V46H84V54H92V64H78Z", steel));

// The barrel is painted twice. The lower one has its fill reference swapped from paper to glow
// when filled, with the fluid over it; the upper one is a paper barrel at 35 percent fill, which
// lets the fluid show through like glass. Both swaps are plain text replacement and depend on Rect
// writing "<rect " and url(#paper); if that markup changed, they would quietly do nothing.
string Syringe(bool filled) =>
    Rect(16, 12, 52, 16, paper, 3).Replace("url(#paper)", filled ? "url(#glow)" : "url(#paper)") + (filled ? Path("M16 12H68V28H16Z", glow) : "")
    + Rect(16, 12, 52, 16, paper, 3).Replace("<rect ", "<rect fill-opacity=\"0.35\" ") + Stroke("M28 12v6M40 12v6M52 12v6", steel.Line, 2)
    + Rect(4, 16, 14, 8, steel, 2) + Rect(2, 8, 4, 24, steel, 1) + Rect(68, 16, 8, 8, steel, 1) + Stroke("M76 20H88", steel.Line, 2);
Item("s5_syringe_1", 90, 40, () => Syringe(false));
ToneKit.Fit(Folder, "s5_syringe_2", 100, 100, 90, 40, () => Syringe(true));
ToneKit.Fit(Folder, "s5_syringe_2_observ", 400, 400, 90, 40, () => Syringe(true), 0.85);

// ---- The rooms' walls ------------------------------------------------------------------------------------------------

// A room's wall over a concrete floor whose line stands where the room's things stand (world y -2.5), with pipes
// along the wall.
void Back(string name, int w, int h, Paint wall, bool bricks, string extra)
{
    // The floor line sits 305 pixels below the picture's middle whatever the height: 1044 for
    // 1478, 1105 for 1600 and 1165 for 1721, where the integer division drops the half pixel.
    var floor = (h / 2) + 305;
    var joints = new System.Text.StringBuilder();
    var rowHeight = bricks ? 60 : 200;
    // Starting at one row height leaves the top course without upright joints. The last course may
    // run past the floor line, as in the first room, where the row at 1000 is 200 high and the
    // floor is at 1044. That is harmless because the floor is painted later and covers the rest.
    for (var y = rowHeight; y < floor; y += rowHeight)
    {
        joints.Append($"M0 {y}H{w}");
        var step = bricks ? 120 : 400;
        // y is a multiple of the row height, so the division gives the row's number, and odd rows
        // start half a step in. With bricks, the row at y 60 has its first joint at x 60 and the
        // row at y 120 has it at 0, which staggers the joints.
        for (var x = (y / rowHeight % 2) * (step / 2); x < w; x += step)
        {
            joints.Append($"M{x} {y}v{rowHeight}");
        }
    }

    // Painted from back to front: wall and joints, pipes, the pipes' clamps, the floor that hides
    // the joints' lower ends, its lines and edge stripes, and last whatever the caller adds. The
    // repeat counts use integer division, so a width of 3200 gives 8 clamps, 10 floor lines and 20
    // stripes; a width that is not a multiple leaves its remainder bare at the right.
    Save(name, w, h,
        Block(0, 0, w, floor, wall.Base) + Block(0, 0, w, 80, wall.Shade) + Stroke(joints.ToString(), wall.Line, bricks ? 3 : 4, 0.3)
        + Block(0, 150, w, 34, copper.Base) + Block(0, 150, w, 8, copper.Light) + Block(0, 220, w, 22, steel.Base)
        + string.Concat(Enumerable.Range(0, w / 400).Select(i => Block(180 + (i * 400), 140, 30, 110, steel.Shade, 4)))
        + Block(0, floor, w, h - floor, concrete.Shade) + Block(0, floor, w, 30, machine.Base)
        + Stroke(string.Concat(Enumerable.Range(0, w / 300).Select(i => $"M{i * 300} {floor + 30}L{(i * 300) - 80} {h}")), concrete.Line, 3, 0.3)
        + string.Concat(Enumerable.Range(0, w / 160).Select(i => Shape($"M{i * 160} {floor}h80l-30 30h-80Z", i % 2 == 0 ? hazard.Base : machine.Base))) + extra);
}

Back("s15_room1_back", 3200, 1478, concrete, false, "");
Back("s15_room2_back", 3200, 1600, new Paint("tile", "#C8DCDC", "#A8C4C4", "#88A4A4", "#3E5656"), false, "");
Back("s15_room3_back", 3200, 1721, brick, true, "");

// ---- Doors -----------------------------------------------------------------------------------------------------------

void SteelDoor(string name, int w, Paint leaf, string decor)
{
    const int h = 600;
    // The frame is shared by the closed and the open picture, which also have the same size, so
    // one can replace the other without the doorway shifting.
    var frame = Rect(4, 4, w - 8, h - 6, machine, 6) + Block(4, 4, w - 8, 14, hazard.Base);
    // The decoration is given in the picture's pixels, not the leaf's, and goes between leaf and
    // handle. The handle must come last: on the furnace door it spans x 240 to 264, while the
    // brick panel beneath it reaches 250.
    Save(name, w, h, frame + Rect(24, 28, w - 48, h - 30, leaf, 4) + decor + Rect(w - 60, 300, 24, 60, steel, 6));
    // The opening takes over the leaf's rectangle exactly. The leaf itself is seen nearly edge-on
    // as a strip 36 wide against the left side, its far edge shortened by 30 at top and bottom,
    // and the decoration is left out.
    Save(name + "_open", w, h, frame + Rect(24, 28, w - 48, h - 30, coal) + Block(28, h - 120, w - 56, 116, machine.Shade) + Path($"M24 40L60 70V{h - 30}L24 {h - 2}Z", leaf));
}

// Expects the same width as the SteelDoor call it is passed to. The rivet count is (w - 60) / 40
// in whole numbers: 300 gives 6, from x 44 to 244, and 260 gives 5, from 44 to 204.
string Rivets(int w) => Stroke($"M40 80H{w - 40}M40 520H{w - 40}", steel.Line, 3, 0.6)
    + string.Concat(Enumerable.Range(0, (w - 60) / 40).Select(i => Dot(44 + (i * 40), 96, 3.5, steel.Light) + Dot(44 + (i * 40), 504, 3.5, steel.Light)));
SteelDoor("s15_workshop_door", 300, steel, Rivets(300) + Rect(70, 140, 160, 100, steel, 4) + Bolt(150, 190, 1.6, hazard.Base));
SteelDoor("s15_workshop_door_inside", 260, steel, Rivets(260) + Rect(60, 140, 140, 100, steel, 4));
SteelDoor("s15_furnace_door", 300, brick, Rivets(300) + Rect(50, 150, 200, 300, brick, 4) + Stroke("M70 200H230M70 300H230M70 400H230", brick.Line, 4, 0.5));
SteelDoor("s15_furnace_door_inside", 260, brick, Rivets(260) + Rect(50, 150, 160, 300, brick, 4));

// ---- The workshop ----------------------------------------------------------------------------------------------------

Save("s15_drawer_closed", 240, 80, Rect(4, 4, 232, 72, wood, 4) + Rect(90, 32, 60, 14, steel, 6));
Save("s15_drawer_open", 240, 120, Path("M4 30H236L226 116H14Z", wood) + Path("M20 30H220L212 90H28Z", coal) + Rect(4, 4, 232, 30, wood, 4) + Rect(90, 10, 60, 14, steel, 6));
Save("s15_cell_box_closed", 160, 120, Rect(8, 30, 144, 86, orange, 6) + Rect(4, 12, 152, 26, orange, 6) + Rect(66, 30, 28, 18, steel, 4) + Bolt(80, 80, 0.9, hazard.Light));
Save("s15_cell_box_open", 160, 140, Rect(8, 50, 144, 86, orange, 6) + Path("M16 52H144L136 112H24Z", coal) + Path("M4 50L16 4H144L156 50Z", orange));
Save("s15_shelf", 300, 40, Rect(4, 4, 292, 16, wood, 3) + Path("M30 20H46L38 38Z", steel) + Path("M254 20H270L262 38Z", steel));
// The power box's note in its close-up, and the larger note on the workshop wall whose code reads from across the room.
Save("s15_code_note", 260, 120, Rect(6, 6, 248, 108, paper, 3) + Dot(130, 14, 6, red.Base) + CaptionPlate(20, 26, 220, 72, paper.Base, paper.Shade, 2));
Save("s15_door_note", 360, 150, Rect(6, 6, 348, 138, paper, 3) + Dot(180, 15, 6, red.Base) + CaptionPlate(16, 26, 328, 110, paper.Base, paper.Shade, 2));

// The power box: a grey cabinet; its cover carries the warning; open, three battery bays under a copper bus bar.
Save("s15_power_box", 320, 380, Rect(4, 4, 312, 372, steel, 10) + Block(4, 340, 312, 36, hazard.Base, 8) + Stroke("M30 376L60 340M90 376L120 340M150 376L180 340M210 376L240 340M270 376L300 340", machine.Base, 10));
Save("s15_power_box_cover", 300, 360, Rect(6, 6, 288, 348, steel, 8) + Path("M150 70L220 200H80Z", hazard) + Bolt(150, 160, 1.4, machine.Line)
    + Rect(240, 160, 30, 60, machine, 6) + Screws(300, 360, 22));
// The bays are 60 by 110 on centres 70 apart, so 10 pixels of cabinet stay between them. A 50 by
// 90 s15_box_battery centred in one leaves 5 at each side and 10 above and below.
Save("s15_power_box_open", 300, 360, Rect(6, 6, 288, 348, machine, 8) + Rect(30, 120, 240, 10, copper, 2)
    + string.Concat(new[] { 80, 150, 220 }.Select(x => Rect(x - 30, 166, 60, 110, coal, 6))) + Path("M6 10L-0 40V330L6 350Z", steel));
Save("s15_charger", 260, 200, Rect(6, 40, 248, 156, orange, 12) + Rect(90, 20, 80, 120, machine, 8) + Block(100, 30, 60, 100, Hole, 6)
    + Circle(210, 80, 12, glow) + Rect(190, 130, 44, 30, machine, 6) + Rect(24, 80, 50, 80, machine, 6) + Dot(49, 120, 14, copper.Base));

// ---- The pump room ---------------------------------------------------------------------------------------------------

Save("s15_box_closed", 220, 160, Rect(6, 40, 208, 116, paper, 8) + Rect(2, 20, 216, 30, paper, 8) + Rect(90, 72, 40, 40, red, 4) + Block(104, 78, 12, 28, "#FFFFFF") + Block(96, 86, 28, 12, "#FFFFFF"));
Save("s15_box_open", 220, 180, Rect(6, 60, 208, 116, paper, 8) + Path("M16 62H204L196 140H24Z", machine) + Path("M2 60L20 6H200L218 60Z", paper) + Rect(96, 20, 28, 28, red, 4));
Save("s15_switch_box_closed", 200, 220, Rect(6, 6, 188, 208, steel, 8) + Rect(26, 26, 148, 168, steel, 4) + Path("M100 60L140 130H60Z", hazard) + Bolt(100, 106, 0.9, machine.Line) + Rect(150, 100, 14, 30, machine, 4));
Save("s15_switch_box_open", 200, 220, Rect(6, 6, 188, 208, steel, 8) + Rect(26, 26, 148, 168, machine, 4) + Rect(40, 40, 120, 10, copper, 2) + Rect(68, 150, 64, 30, coal, 4)
    + Path("M6 10L-0 30V190L6 210Z", steel));
// The remainder of i by 3 picks the column and the quotient picks the row, so key 5 is in column 2
// of row 1, at x 102 and y 104. The single dark key below is centred on the picture's width.
Save("s15_keypad", 160, 220, Rect(6, 6, 148, 208, machine, 10) + Rect(20, 20, 120, 36, cyan, 4)
    + string.Concat(Enumerable.Range(0, 9).Select(i => Rect(26 + (i % 3 * 38), 70 + (i / 3 * 34), 30, 26, steel, 4))) + Rect(56, 176, 48, 28, coal, 4));
// Slats 3 to 6 are left out, so lines are drawn at y 24, 43 and 62 and again at 157, 176 and 195,
// with a plain band across the middle.
Save("s15_keypad_shutter", 160, 220, Rect(4, 4, 152, 212, steel, 6)
    + string.Concat(Enumerable.Range(0, 10).Where(i => i is < 3 or > 6).Select(i => Stroke($"M14 {24 + (i * 19)}H146", steel.Line, 3, 0.6))) + Rect(60, 196, 40, 12, machine, 4));
// Three strokes on one line make the lit cable: a wide translucent halo, a darker edge and a
// bright core. They must go from widest to narrowest, or the wider one would cover the others.
Save("s15_power_cable_lit", 1400, 40, Stroke("M0 20H1400", cyan.Light, 24, 0.45) + Stroke("M0 20H1400", cyan.Line, 12) + Stroke("M0 20H1400", cyan.Base, 7)
    + string.Concat(Enumerable.Range(0, 14).Select(i => Rect(40 + (i * 100), 10, 14, 20, steel, 2))));
Save("s15_pump", 300, 300, Rect(20, 240, 260, 56, machine, 6) + Circle(110, 150, 90, steel) + Circle(110, 150, 50, machine) + Circle(110, 150, 16, steel)
    + Rect(196, 110, 70, 130, orange, 8) + Rect(200, 40, 30, 80, copper, 4) + Rect(230, 40, 66, 26, copper, 4) + Circle(231, 140, 14, red));
// The pane is 240 by 320, the size of s15_tank_full, and the two lower levels share its width. The
// tankglass paint is built again with the same colours for s15_tank_glass, so a change of glass
// has to be made in both places.
Save("s15_tank", 280, 360, Rect(4, 4, 272, 352, steel, 10) + Rect(20, 20, 240, 320, new Paint("tankglass", "#F4FCFF", "#DDEFF4", "#C4DEE6", "#5E7A86"), 4)
    + Shape("M40 320L120 40H150L70 320Z", "#FFFFFF", 0.6) + Rect(120, 0, 40, 20, copper, 3));
// The surface starts and ends at top + 10. The T segment mirrors the first curve, so the left half
// rises to about top + 5 and the right half dips to about top + 15. The bubbles sit at 40 and 60
// percent of the depth, measured from the bottom: for height 120 and top 40 that is y 88 and 72.
// The colours are written out, so changing the glow paint does not change the liquid.
string Liquid(int w, int h, double top) =>
    $"<path d=\"M{N(w * 0.04)} {N(top + 10)}Q{N(w * 0.27)} {N(top)} {N(w / 2.0)} {N(top + 10)}T{N(w * 0.96)} {N(top + 10)}V{N(h - 2)}H{N(w * 0.04)}Z\" fill=\"#9CE874\" fill-opacity=\"0.7\" stroke=\"#2A6016\" stroke-width=\"2\"/>"
    + Oval(w * 0.3, h - (h - top) * 0.4, 5, 5, "#FFFFFF", 0.7) + Oval(w * 0.7, h - (h - top) * 0.6, 4, 4, "#FFFFFF", 0.7);
// The level comes mainly from the picture's height, not from the top value: heights of 120, 220
// and 320 give depths of 80, 180 and 300. The three line up when they are placed by their lower
// edge.
Save("s15_tank_low", 240, 120, Liquid(240, 120, 40));
Save("s15_tank_half", 240, 220, Liquid(240, 220, 40));
Save("s15_tank_full", 240, 320, Liquid(240, 320, 20) + Bolt(200, 60, 0.7, hazard.Base));

// ---- The furnace room ------------------------------------------------------------------------------------------------

Save("s15_toolbox_closed", 240, 140, Rect(6, 40, 228, 96, red, 6) + Stroke("M80 40C80 6 160 6 160 40", machine.Line, 10) + Stroke("M80 40C80 6 160 6 160 40", steel.Base, 5)
    + Rect(6, 40, 228, 24, red, 6) + Rect(108, 56, 24, 16, steel, 3));
Save("s15_toolbox_open", 240, 160, Rect(6, 60, 228, 96, red, 6) + Path("M14 62H226L220 120H20Z", coal) + Path("M6 60L30 10H210L234 60Z", red));
Save("s15_crank", 180, 180, Circle(90, 90, 84, steel) + Circle(90, 90, 60, machine) + Rect(66, 66, 48, 48, coal, 6) + Screws(180, 180, 30));
// c is both coordinates of the hub and must be half the square picture's side, so that turning the
// picture about its middle turns the arm on its hub. The arm points straight up and the grip
// sticks out to the right by 0.3 of its length. With 60, 44 and 12 the grip runs at y 16 from x 60
// to 73.2, and its round end reaches up to 8.8.
string CrankArm(double c, double arm, double t) =>
    Bar(c, c, c, c - arm, t, steel) + Circle(c, c, t * 1.2, machine) + Rect(c - (t * 0.5), c - (t * 0.5), t, t, steel, 2) + Bar(c, c - arm, c + (arm * 0.3), c - arm, t * 0.9, orange) + Circle(c + (arm * 0.3), c - arm, t * 0.6, orange);
Save("s15_crank_handle", 120, 120, CrankArm(60, 44, 12));
Save("s15_hatch_shut", 200, 200, Rect(6, 6, 188, 188, steel, 8) + Rect(24, 24, 152, 152, steel, 4) + Rect(80, 90, 40, 20, machine, 6) + Screws(200, 200, 16));
Save("s15_hatch_open", 200, 200, Rect(6, 6, 188, 188, steel, 8) + Rect(24, 24, 152, 152, coal, 4) + Path("M24 176L6 194V30L24 24Z", steel));
// Replacing the fill reference with none leaves just the outline of the two end circles, so the
// paper sheet shows through them.
Save("s15_slabs_sketch", 300, 120, Rect(6, 6, 288, 108, paper, 3) + CaptionPlate(14, 20, 272, 58, paper.Base, paper.Shade, 2) + Circle(40, 96, 12, paper).Replace("url(#paper)", "none") + Circle(260, 96, 12, paper).Replace("url(#paper)", "none") + Dot(150, 14, 5, red.Base));
// A slab with its notch and its square bolt; in the close-up the bolt's head is wide enough to carry the notch's arrow.
string FloorSlab(double cx, double cy, double r, bool arrowOnBolt = false) => Circle(cx, cy, r, concrete) + Circle(cx, cy, r * 0.7, concrete).Replace("url(#concrete)", "none") + Path($"M{N(cx - (r * 0.18))} {N(cy - r)}L{N(cx)} {N(cy - (r * 0.6))}L{N(cx + (r * 0.18))} {N(cy - r)}Z", coal)
    + (arrowOnBolt ? CaptionPlate(cx - (r * 0.3), cy - (r * 0.3), r * 0.6, r * 0.6, steel.Light, steel.Line, 4) : Rect(cx - (r * 0.16), cy - (r * 0.16), r * 0.32, r * 0.32, steel, 2));
// All three slabs stand unturned, with the notch at the top. FloorSlab makes the notch 0.36 of the
// radius wide and 0.4 deep, so at radius 54 it runs from y 42 down to 63.6. Centres 120 apart
// leave 12 between neighbouring slabs.
Save("s15_slabs", 380, 160, Rect(4, 40, 372, 116, machine, 8) + FloorSlab(70, 96, 54) + FloorSlab(190, 96, 54) + FloorSlab(310, 96, 54));
Save("s15_slab_niche", 360, 140, Path("M10 30H350L336 136H24Z", machine) + Path("M26 42H334L322 126H38Z", coal) + Oval(180, 110, 110, 14, coal.Light, 0.5));
Save("s15_brazier", 300, 300, Bar(70, 200, 40, 296, 12, machine) + Bar(230, 200, 260, 296, 12, machine) + Bar(150, 210, 150, 296, 12, machine)
    + Path("M20 130H280C280 200 230 236 150 236C70 236 20 200 20 130Z", machine) + Rect(14, 118, 272, 20, steel, 6) + Stroke("M60 170H240M80 205H220", machine.Light, 3, 0.6));
Save("s15_brazier_cover", 260, 140, Path("M10 120C10 40 250 40 250 120Z", steel) + Rect(4, 110, 252, 20, steel, 6) + Circle(130, 46, 14, machine));
Save("s15_brazier_cover_open", 260, 140, Path("M10 40L250 10V30L10 60Z", steel) + Circle(200, 12, 12, machine) + Rect(4, 110, 252, 20, steel, 6));
// Every point is a fraction of the width or height, so one shape serves both 220 by 200 and 300 by
// 260. Orange, yellow and the pale heart must be painted in that order, since each lies within the
// one before. At height 200 the orange tip is at y 4 and the tallest yellow one at 90.
string Flames(double w, double h) =>
    Path($"M{N(w * 0.1)} {N(h)}C{N(w * 0.02)} {N(h * 0.6)} {N(w * 0.25)} {N(h * 0.5)} {N(w * 0.28)} {N(h * 0.25)}C{N(w * 0.4)} {N(h * 0.45)} {N(w * 0.45)} {N(h * 0.3)} {N(w * 0.5)} {N(h * 0.02)}C{N(w * 0.6)} {N(h * 0.3)} {N(w * 0.64)} {N(h * 0.42)} {N(w * 0.72)} {N(h * 0.22)}C{N(w * 0.78)} {N(h * 0.5)} {N(w * 0.98)} {N(h * 0.6)} {N(w * 0.9)} {N(h)}Z", orange)
    + Path($"M{N(w * 0.25)} {N(h)}C{N(w * 0.2)} {N(h * 0.75)} {N(w * 0.38)} {N(h * 0.65)} {N(w * 0.42)} {N(h * 0.45)}C{N(w * 0.5)} {N(h * 0.6)} {N(w * 0.58)} {N(h * 0.58)} {N(w * 0.62)} {N(h * 0.5)}C{N(w * 0.7)} {N(h * 0.72)} {N(w * 0.8)} {N(h * 0.8)} {N(w * 0.75)} {N(h)}Z", hazard)
    + Oval(w / 2, h * 0.86, w * 0.2, h * 0.1, "#FFF8D0", 0.9);
Save("s15_brazier_fire", 220, 200, Flames(220, 200));
// Both outlines in the wall's path run the same way round, so the default fill rule would fill the
// doorway too; evenodd is what leaves it open. The dark inside is painted next, and the ragged
// brick edge after it so that it hangs over the opening's top.
Save("s15_passage", 700, 800, Path("M0 0H700V800H0ZM80 120H620V760H80Z", brick).Replace("<path ", "<path fill-rule=\"evenodd\" ") + Rect(80, 120, 540, 640, coal)
    + Path("M80 120L130 90L170 126L230 96L280 124L340 92L400 128L450 98L520 126L580 94L620 120Z", brick) + Block(80, 700, 540, 60, machine.Shade));
// The leaf's outer rectangle, 212 by 534 at 24, 24, is the same one that the open picture fills
// with daylight, so the two must be changed together.
string ExitLeaf() => Rect(24, 24, 212, 534, steel, 4) + Rect(50, 60, 160, 200, steel, 4) + Rect(50, 300, 160, 220, steel, 4) + Rect(190, 270, 24, 50, machine, 6);
Save("s15_exit_door", 260, 560, Rect(4, 4, 252, 554, hazard, 6) + ExitLeaf());
Save("s15_exit_door_open", 260, 560, Rect(4, 4, 252, 554, hazard, 6) + Rect(24, 24, 212, 534, new Paint("day", "#FFFFFF", "#FFF6D8", "#FFE8A8", "#8A7A48"), 4)
    + Path("M24 558L70 420H190L236 558Z", new Paint("road", "#E8E0C8", "#CFC6AC", "#B4AA8E", "#6A624E")) + Path("M24 30L64 60V520L24 556Z", steel));
Save("s15_exit_shadow", 260, 40, Oval(130, 20, 126, 16, "#000000", 0.35));
Save("s15_exit_daylight", 260, 560, Block(20, 20, 220, 540, "#FFF8DC", 8, 0.85) + Shape("M20 560L-40 600H300L240 560Z", "#FFF8DC", 0.5) + Dot(130, 160, 60, "#FFFFFF", 0.7));
Save("s15_secret_door", 220, 500, Rect(4, 4, 212, 494, brick, 4) + Stroke("M4 64H216M4 124H216M4 184H216M4 244H216M4 304H216M4 364H216M4 424H216M60 4V64M160 64V124M60 124V184M160 184V244M60 244V304M160 304V364M60 364V424M160 424V498", brick.Line, 3, 0.6)
    + Stroke("M4 4H216V498H4Z", violet.Base, 3, 0.6));
Save("s15_secret_door_open", 220, 500, Rect(4, 4, 212, 494, coal, 4) + Block(10, 10, 200, 484, violet.Base, 4, 0.25) + Path("M4 8L40 40V460L4 494Z", brick));
Save("s15_secret_socket", 100, 140, Rect(6, 6, 88, 128, machine, 8) + Rect(30, 24, 40, 80, coal, 6) + Path("M50 110L56 122L50 134L44 122Z", violet) + Dot(50, 16, 4, violet.Light));
Save("s15_secret_socket_close", 240, 320, Rect(8, 8, 224, 304, machine, 14) + Rect(60, 50, 120, 210, coal, 10) + Path("M120 270L132 290L120 310L108 290Z", violet) + Screws(240, 320, 24));

// ---- Close-ups -------------------------------------------------------------------------------------------------------

// The crank's plate carries the turning note on its engraved panel; the crank itself turns on its boss beside it.
Save("s15_crank_plate", 420, 420, Rect(6, 6, 408, 408, steel, 14) + CaptionPlate(40, 110, 340, 200, paper.Base, paper.Line, 8) + Screws(420, 420, 26)
    + Stroke("M70 80H350M70 340H350", steel.Line, 3, 0.5));
Save("s15_crank_socket", 140, 140, Circle(70, 70, 64, steel) + Circle(70, 70, 44, machine) + Rect(50, 50, 40, 40, coal, 6));
Save("s15_crank_handle_close", 200, 200, CrankArm(100, 76, 20));
// The raised and the sunk button share the base and the lower edge at y 52. The raised one is 44
// high and the sunk one 12, so only the top edge moves, by 32 pixels.
Save("s15_crank_button", 120, 80, Rect(20, 46, 80, 30, machine, 6) + Rect(30, 8, 60, 44, red, 10));
// The button sunk in its housing: before it rises and once it is pressed.
Save("s15_crank_button_sunk", 120, 80, Rect(20, 46, 80, 30, machine, 6) + Rect(30, 40, 60, 12, red, 5));

Save("s15_power_box_inside", 600, 420, Rect(4, 4, 592, 412, machine, 14) + Rect(30, 120, 540, 12, copper, 3)
    + string.Concat(new[] { 150, 300, 450 }.Select(x => Rect(x - 8, 132, 16, 44, copper, 2))) + Screws(600, 420, 22));
Save("s15_power_box_cover_close", 600, 420, Rect(4, 4, 592, 412, steel, 14) + Path("M300 90L400 270H200Z", hazard) + Bolt(300, 210, 2.2, machine.Line)
    + Block(4, 370, 592, 30, hazard.Base) + Screws(600, 420, 22));
// An 80 by 150 s15_slot_ battery centred here covers y 20 to 170. The copper contacts end at 18
// and begin again at 172, so they stay visible beyond both of its ends.
Save("s15_battery_slot", 110, 190, Rect(6, 6, 98, 178, coal, 10) + Rect(40, 6, 30, 12, copper, 2) + Rect(40, 172, 30, 12, copper, 2));
Save("s15_card_reader", 120, 160, Rect(6, 6, 108, 148, machine, 10) + Rect(24, 30, 72, 10, coal, 4) + Rect(24, 60, 72, 60, cyan, 6) + Rect(30, 66, 20, 16, hazard, 2));
// Dividing by 2.0 keeps the half pixel that integer division would drop for an odd size. The
// halo's radius of 0.48 stays just inside the picture: 24 of the 25 available at size 50, around a
// bulb of 15.
string Lamp(int size, Paint p) => Dot(size / 2.0, size / 2.0, size * 0.48, p.Light, 0.5) + Circle(size / 2.0, size / 2.0, size * 0.3, p) + Dot(size * 0.4, size * 0.4, size * 0.07, "#FFFFFF");
Save("s15_lamp_green", 40, 40, Lamp(40, glow));
Save("s15_lamp_red", 50, 50, Lamp(50, red));
Save("s15_charging_light", 60, 60, Lamp(60, hazard) + Bolt(30, 30, 0.6, orange.Line));
// The two positions mirror each other about y 80, the middle of the switch: the lever runs from 40
// up to 14 when on and from 120 down to 146 when off. Both stay clear of the label plate, which
// covers 56 to 104.
string Toggle(bool on) => Rect(6, 6, 98, 148, steel, 10) + CaptionPlate(12, 56, 86, 48, paper.Base, paper.Line, 6)
    + (on ? Bar(55, 40, 55, 14, 12, machine) + Circle(55, 14, 10, glow) : Bar(55, 120, 55, 146, 12, machine) + Circle(55, 146, 10, red));
Save("s15_switch_on", 110, 160, Toggle(true));
Save("s15_switch_off", 110, 160, Toggle(false));
// The main bolt is one path stroked three times, as glow, body and white core, so its three copies
// must stay identical or the layers drift apart.
Save("s15_lightning", 160, 220, Stroke("M80 6L40 80L92 96L50 160L70 214", cyan.Light, 16, 0.45) + Stroke("M80 6L40 80L92 96L50 160L70 214", cyan.Base, 6) + Stroke("M80 6L40 80L92 96L50 160L70 214", "#FFFFFF", 2)
    + Stroke("M120 30L104 80L140 100L116 150", cyan.Base, 4) + Stroke("M24 120L40 150L14 190", cyan.Base, 4));
Save("s15_lightning_area", 140, 200, Dashed(6, 6, 128, 188, cyan.Base));

Save("s15_keypad_body", 760, 440, Rect(4, 4, 752, 432, machine, 20) + Rect(160, 22, 420, 66, cyan, 8)
    + Rect(40, 60, 140, 240, steel, 10) + Rect(260, 150, 340, 270, machine, 12) + Screws(760, 440, 24));
Save("s15_keypad_socket", 140, 200, Rect(6, 6, 128, 188, coal, 12) + Rect(50, 6, 40, 14, copper, 2) + Rect(50, 180, 40, 14, copper, 2));
Save("s15_key", 90, 80, Rect(4, 4, 82, 72, steel, 10) + CaptionPlate(12, 10, 66, 54, paper.Base, paper.Line, 8));
Save("s15_keypad_cursor", 30, 30, Path("M6 4L26 15L6 26Z", hazard));
Save("s15_keypad_mark", 30, 30, Circle(15, 15, 10, glow));

// The wells have radius 110 on centres 240 apart, which leaves 20 between them. A slab from
// s15_slab has radius 94, so one centred in a well shows a dark ring 16 wide.
Save("s15_slab_floor", 760, 360, Rect(4, 4, 752, 352, concrete, 14) + string.Concat(new[] { 140, 380, 620 }.Select(x => Circle(x, 180, 110, machine))) + Stroke("M30 30H730M30 330H730", concrete.Line, 3, 0.4));
// With the flag set, the bolt's head is 0.6 of the radius wide instead of 0.32, here 56.4 pixels
// instead of about 30.
Save("s15_slab", 200, 200, FloorSlab(100, 100, 94, arrowOnBolt: true));

Save("s15_pump_close", 600, 420, Rect(4, 330, 592, 86, machine, 10) + Circle(200, 200, 150, steel) + Circle(200, 200, 100, machine) + Circle(200, 200, 30, steel)
    + Rect(380, 40, 200, 290, orange, 14) + Rect(420, 70, 120, 60, machine, 6) + Rect(380, 4, 60, 40, copper, 4));
// The start button: its label is printed across it; dead it is a grey dome, live it glows green round the label.
Save("s15_pump_button_dead", 140, 140, Circle(70, 70, 64, machine) + Circle(70, 70, 48, steel) + Dot(70, 70, 38, "#9AA2AE") + CaptionPlate(22, 54, 96, 32, "#D8DCE2", steel.Line, 6));
// The label plate has the same place and size as on the dead button, so the label stays put when
// the pictures change over. The halo's radius of 69 just fits the half width of 70.
Save("s15_pump_button_live", 140, 140, Dot(70, 70, 69, glow.Light, 0.5) + Circle(70, 70, 62, machine) + Circle(70, 70, 48, glow) + Dot(70, 70, 38, glow.Light) + CaptionPlate(22, 54, 96, 32, "#F4FFEE", glow.Line, 6));
// One upright blade, centred on x 150, is repeated at turns of 0 to 300 degrees about the hub's
// centre at 150, 100. Moving the hub means changing the rotation centre and the blade's position
// as well.
Save("s15_pump_working", 300, 200, string.Concat(Enumerable.Range(0, 6).Select(i => $"<rect x=\"146\" y=\"18\" width=\"8\" height=\"40\" rx=\"4\" fill=\"{cyan.Base}\" transform=\"rotate({i * 60} 150 100)\"/>"))
    + Circle(150, 100, 20, cyan) + Stroke("M20 180Q80 150 140 180T260 180", cyan.Base, 6));

Save("s15_tank_glass", 420, 440, Rect(6, 6, 408, 428, steel, 14) + Rect(24, 24, 372, 392, new Paint("tankglass", "#F4FCFF", "#DDEFF4", "#C4DEE6", "#5E7A86"), 6)
    + Shape("M60 400L180 40H220L100 400Z", "#FFFFFF", 0.5) + Stroke("M396 100h-20M396 200h-20M396 300h-20", steel.Line, 3));
Save("s15_liquid_low", 380, 80, Liquid(380, 80, 8));
Save("s15_liquid_half", 380, 200, Liquid(380, 200, 10));
Save("s15_liquid_full", 380, 380, Liquid(380, 380, 10) + Bolt(330, 60, 1.2, hazard.Base) + Bolt(50, 120, 0.9, hazard.Base));

Save("s15_brazier_bowl", 560, 360, Bar(140, 240, 90, 356, 20, machine) + Bar(420, 240, 470, 356, 20, machine)
    + Path("M30 100H530C530 230 420 300 280 300C140 300 30 230 30 100Z", machine) + Rect(20, 84, 520, 30, steel, 10) + Stroke("M100 170H460M150 230H410", machine.Light, 4, 0.5));
// Each triple is a centre and a half width, and the height is 0.6 of the width, so the first lump
// covers x 10 to 70 and y 32 to 68. The two lower lumps come last and therefore lie in front.
Save("s15_brazier_coal", 200, 80, string.Concat(new[] { (40, 50, 30), (90, 40, 34), (150, 50, 30), (120, 62, 24), (64, 64, 22) }.Select(c => Ellipse(c.Item1, c.Item2, c.Item3, c.Item3 * 0.6, coal))));
Save("s15_brazier_coal_area", 360, 200, Dashed(6, 6, 348, 188, orange.Light));
Save("s15_brazier_cover_close", 420, 180, Path("M12 160C12 40 408 40 408 160Z", steel) + Rect(4, 150, 412, 26, steel, 8) + Circle(210, 58, 20, machine));
Save("s15_brazier_cover_open_close", 420, 80, Path("M12 60L408 12V36L12 76Z", steel) + Circle(360, 22, 14, machine));
Save("s15_fire", 300, 260, Flames(300, 260));
Save("s15_pin_plate", 460, 50, Rect(3, 3, 454, 44, paper, 6) + CaptionPlate(21, 5, 418, 40, paper.Base, paper.Base, 4) + Rect(3, 3, 16, 44, steel, 4) + Rect(441, 3, 16, 44, steel, 4));
Save("s15_pin", 50, 120, Stroke("M25 40V112", steel.Line, 8) + Stroke("M14 70L36 78L14 86L36 94L14 102", copper.Base, 4) + Rect(6, 6, 38, 50, paper, 8).Replace("url(#paper)", "url(#hazard)") + CaptionPlate(11, 14, 28, 34, paper.Light, paper.Light, 5));

// The panels are sized for separate pictures: the left one, 180 square, leaves 10 around
// s15_cell_holder, and the middle one, 168 by 248, leaves 14 around s15_charger_bay. The wire
// joins their facing edges at x 220 and 326, so it must follow if either panel moves.
Save("s15_charger_close", 700, 400, Rect(4, 4, 692, 392, orange, 20) + Rect(40, 110, 180, 180, machine, 14) + Rect(326, 76, 168, 248, machine, 14)
    + Rect(530, 40, 140, 320, machine, 14) + Stroke("M220 200H326", copper.Line, 10) + Stroke("M220 200H326", copper.Base, 5) + Screws(700, 400, 26));
Save("s15_cell_holder", 160, 160, Circle(80, 80, 74, steel) + Circle(80, 80, 56, coal) + Rect(70, 20, 20, 14, copper, 2) + Rect(70, 126, 20, 14, copper, 2));
Save("s15_charger_bay", 140, 220, Rect(6, 6, 128, 208, coal, 12) + Rect(50, 6, 40, 14, copper, 2) + Rect(50, 200, 40, 14, copper, 2));
// Just two copper clips, at y 2 to 16 and 134 to 148, with nothing drawn between them. The size
// matches the s15_slot_ batteries, so laid over one of those the clips sit at its ends.
Save("s15_bay_battery", 80, 150, Rect(6, 2, 68, 14, copper, 4) + Rect(6, 134, 68, 14, copper, 4));
Save("s15_charge_button", 120, 80, Rect(4, 10, 112, 66, machine, 14) + Rect(12, 4, 96, 58, paper, 12).Replace("url(#paper)", "url(#hazard)") + CaptionPlate(18, 12, 84, 40, paper.Base, paper.Line, 10));

// An exception in any drawing above ends the run before this line, so the message means that every
// call returned.
Console.WriteLine("stage 15 drawn");
