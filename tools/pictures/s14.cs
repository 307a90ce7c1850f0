/*
 * Builds the pictures of one stage as SVG markup and hands them to ToneKit with a folder, a name
 * and a canvas size. The statements run once from top to bottom: the palette comes first, then
 * small functions that return markup strings, mixed with the calls that pass their results to Save
 * or Item. Shapes are joined by string concatenation, and SVG paints in document order, so a later
 * term covers an earlier one. The functions read the palette variables directly, so those must be
 * assigned before the first call that needs them. Many things come as states or layers on one
 * canvas size, so that one picture can replace or overlie another in place.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:include ToneKit.cs
#:include PlateKit.cs
// Stage 14's drawings, the tomb with the scale doors: run from the repository's root with `dotnet run tools/pictures/s14.cs`.
using static ToneKit;
using static PlateKit;

const string Folder = "src/Game/stages/s14/pictures";

// A paint's name ends up in the markup: Path writes it as url(#name), and several drawings below
// search for that exact text to swap the fill. Renaming turq, stone or papyrus therefore means
// changing those Replace calls too, as a search that finds nothing raises no error.
var sand = new Paint("sand", "#F0D9A4", "#D9B77A", "#B8955A", "#6B5230");
var stone = new Paint("stone", "#B89A6E", "#8E7250", "#6E5538", "#3A2B1A");
var lapis = new Paint("lapis", "#5C86D0", "#2F5DA8", "#22447E", "#12264A");
var turq = new Paint("turq", "#8FE3DB", "#3FB8B0", "#2C8C86", "#15504C");
var gold = new Paint("gold", "#F5D57A", "#E0B040", "#B08420", "#5E4410");
var terra = new Paint("terra", "#D87050", "#B8482E", "#8E3320", "#4E1A0E");
var basalt = new Paint("basalt", "#57504B", "#2E2A28", "#1E1B1A", "#0B0A09");
var papyrus = new Paint("papyrus", "#FFF8E2", "#F1E3BC", "#D8C594", "#7A6640");
var fire = new Paint("fire", "#FFE27A", "#F5A623", "#E0621A", "#7A2E08");
var bronze = new Paint("bronze", "#B07A3C", "#7A4A1E", "#5A3414", "#2A1608");
var steel = new Paint("steel", "#E6E9EE", "#C0C4CC", "#969BA6", "#3C4048");
var ledRed = new Paint("ledred", "#FFB0A0", "#F03A2A", "#B8221A", "#5E0E08");
var ledGreen = new Paint("ledgreen", "#D6FFC4", "#5AD04A", "#34A02A", "#17501A");
var ledBlue = new Paint("ledblue", "#CFE6FF", "#3C8CF0", "#2266C0", "#0E2E62");
// A flat colour for openings and keyholes, kept as a string because it goes to the helpers that
// take a colour and not a Paint.
const string Hole = "#120D08";

// The qualified call is needed: this local function hides the imported one of the same name, so a
// bare Save here would mean itself.
void Save(string name, int w, int h, string body) => ToneKit.Save(Folder, name, w, h, body);
// The drawing goes over as a delegate and not as finished markup, so it is ToneKit.Item that
// decides when draw runs.
void Item(string name, int w, int h, Func<string> draw) => ToneKit.Item(Folder, name, w, h, draw);
// SVG applies the scale first and the move second, so the body grows about its own origin and x
// and y stay in the outer picture's units. With At(230, 96, 0.7, ...) a point at (22, 52) lands at
// (245.4, 132.4). Stroke widths inside the body scale as well.
string At(double x, double y, double s, string body) => $"<g transform=\"translate({N(x)} {N(y)}) scale({N(s)})\">{body}</g>";
// The outline is centred on the rectangle's edge, so 1.5 of its 3 units fall outside it; callers
// inset the rectangle for that reason. Doubles go through N, since plain interpolation follows the
// machine's culture and could put a decimal comma into the markup.
string Dashed(double x, double y, double w, double h, string colour) =>
    $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"8\" fill=\"{colour}\" fill-opacity=\"0.18\" stroke=\"{colour}\" stroke-width=\"3\" stroke-dasharray=\"10 8\"/>";

// ---- The chapter's items, drawn here for the stage that first hands them out ---------------------------------------

string Diamond() => Path("M14 18H36L46 28L25 48L4 28Z", turq) + Path("M14 18L20 28H30L36 18M4 28H46M20 28L25 48L30 28", turq).Replace("url(#turq)", "none")
    + Dot(16, 23, 2.5, "#FFFFFF");
// In Diamond the second path holds only the facet lines. Replacing its turq fill with none leaves
// just the outline, so the facets do not paint over the body beneath them.
Item("s4_diamond", 50, 50, Diamond);

// The hose comes first so that the body, drawn next, overlaps the end where it joins.
string Extinguisher() =>
    Stroke("M52 38C72 44 74 90 66 120", basalt.Line, 6) + Rect(18, 40, 40, 132, terra, 14) + Rect(30, 14, 16, 28, steel, 3)
    + Path("M28 18H60L66 24H46Z", basalt) + Rect(18, 80, 40, 36, papyrus, 2) + Path("M62 118L72 132H60Z", basalt);
Item("s4_extinguisher", 80, 180, Extinguisher);

string Hammer() => Bar(10, 62, 66, 62, 10, bronze) + Rect(62, 30, 30, 56, steel, 4) + Block(62, 52, 30, 8, steel.Shade);
Item("s4_hammer", 100, 100, Hammer);

// Both keys share the same bit, from x 54 to 76, and differ only in the bow, so a change to the
// teeth belongs in KeyPlain and KeyAnkh alike.
string KeyPlain(Paint p) => Path("M30 17H76V23H72V32H66V23H60V29H54V23H30Z", p) + Circle(18, 20, 13, p) + Dot(18, 20, 5, Hole);
string KeyAnkh(Paint p) => Path("M34 17H76V23H72V32H66V23H60V29H54V23H34Z", p) + Path("M20 4C10 4 10 16 18 20H8V26H18V36H24V26H34V20H24C32 16 32 4 22 4Z", p) + Oval(21, 11, 4, 5, Hole);
Item("s4_key_1", 80, 40, () => KeyPlain(bronze));
Item("s4_key_2", 80, 40, () => KeyAnkh(gold));

string Lever() => Bar(14, 50, 78, 50, 10, steel) + Rect(6, 40, 18, 20, basalt, 3) + Circle(82, 50, 12, terra);
Item("s4_lever", 100, 100, Lever);

// All parts are fractions of w and h, so one function serves the different canvas sizes. Ring i
// starts at h * (0.3 + 0.09i) and is 0.045h thick, which makes the gaps as wide as the rings: at h
// 150 two rings cover 45 to 51.75 and 58.5 to 65.25. The shaft ends at 0.9h, so seven rings fit
// before they run into the foot; zero rings gives a plain shaft.
string Pillar(double w, double h, Paint body, int rings) =>
    Rect(w * 0.1, h * 0.9, w * 0.8, h * 0.09, gold, 2) + Rect(w * 0.2, h * 0.12, w * 0.6, h * 0.78, body, 3)
    + Path($"M{N(w * 0.05)} {N(h * 0.12)}H{N(w * 0.95)}L{N(w * 0.8)} {N(h * 0.02)}H{N(w * 0.2)}Z", gold)
    + string.Concat(Enumerable.Range(0, rings).Select(i => Rect(w * 0.2, h * (0.3 + (i * 0.09)), w * 0.6, h * 0.045, gold, 1)));
// The size is given twice, once for the canvas and once for Pillar, and the two must agree or the
// pillar will not fill its picture.
Item("s4_pillar_1", 80, 240, () => Pillar(80, 240, lapis, 1));
Item("s4_pillar_2", 50, 150, () => Pillar(50, 150, terra, 2));

// Drawn in a box of 100 by 100 units and then scaled, so s 0.6 fills a canvas of 60. The handle is
// stroked twice along one curve, 8 wide in the dark line colour and 3 wide in the light one, which
// leaves a dark rim of 2.5 on both sides.
string Weight(double x, double y, double s) => At(x, y, s,
    Stroke("M38 30C38 8 62 8 62 30", bronze.Line, 8) + Stroke("M38 30C38 8 62 8 62 30", bronze.Light, 3) + Path("M30 32H70L84 86H16Z", bronze) + Block(36, 52, 28, 6, gold.Base, 2));
Item("s4_porket_2", 100, 100, () => Weight(0, 0, 1));

// The white streak comes last and is partly transparent, so it reads as a gleam on the glass in
// front of the liquid.
string Vial() => Rect(20, 22, 20, 70, steel, 9) + Path("M22 52H38V83C38 90 22 90 22 83Z", new Paint("reagent", "#C9F59A", "#7CCB3A", "#5A9E24", "#2E5510"))
    + Rect(21, 8, 18, 16, bronze, 3) + Block(24, 30, 4, 40, "#FFFFFF", 2, 0.6);
Item("s4_reagent", 60, 100, Vial);

string Slab(double w, double h, int dots)
{
    // Centres the row of dots on the slab: dot i is shifted by (i - (dots - 1) / 2.0) steps of
    // 0.2w. Three dots on a slab of 90 by 60 stand at x 27, 45 and 63, at y 16.2. The 2.0 matters,
    // as integer division would turn the half step of two dots into zero and push the pair to the
    // right. The radius follows the shorter side, here 4.2.
    var pips = string.Concat(Enumerable.Range(0, dots).Select(i => Dot((w / 2) + ((i - ((dots - 1) / 2.0)) * w * 0.2), h * 0.27, Math.Min(w, h) * 0.07, stone.Line)));
    // The inner border is written by hand because it needs a stroke without a fill. It lies 12
    // units in from each side, so w and h must both be above 24.
    return Rect(4, 4, w - 8, h - 8, sand, 6) + $"<rect x=\"12\" y=\"12\" width=\"{N(w - 24)}\" height=\"{N(h - 24)}\" rx=\"3\" fill=\"none\" stroke=\"{stone.Base}\" stroke-width=\"2\"/>" + pips;
}

Item("s4_slab_1", 100, 100, () => Slab(100, 100, 1));
Item("s4_slab_2", 100, 100, () => Slab(100, 100, 2));
Item("s4_slab_3", 90, 60, () => Slab(90, 60, 3));

// ---- The rooms' walls ------------------------------------------------------------------------------------------------

// A room's wall of sandstone blocks over a floor of flags, a painted band between them: the floor line stands where
// the room's things stand (world y -2.5).
void Back(string name, int w, int h, Paint wall, Paint band, string extra)
{
    // Wall, band and floor are all measured from this line. A height of 1478 gives 739 + 305 =
    // 1044.
    var floor = (h / 2) + 305;
    // All joints are gathered into one path, so the whole wall takes a single Stroke call.
    var mortar = new System.Text.StringBuilder();
    // Courses are 90 high and start while y is above the band. The last one's joints may run past
    // the band's top, as from 900 to 990 when the band starts at 984, but the band is painted
    // later and hides the ends.
    for (var y = 90; y < floor - 60; y += 90)
    {
        mortar.Append($"M0 {y}H{w}");
        // Odd courses start 80 to the right, half of a 160 wide block, which gives the brick bond:
        // y 90 yields 80, y 180 yields 0. The integer division relies on y being a multiple of 90.
        for (var x = (y / 90 % 2) * 80; x < w; x += 160)
        {
            mortar.Append($"M{x} {y}v90");
        }
    }

    var flags = new System.Text.StringBuilder();
    // The rows of flags begin 40 below the floor line, under the darker strip that forms the
    // floor's edge.
    for (var y = floor + 40; y < h; y += 90)
    {
        flags.Append($"M0 {y}H{w}");
    }

    for (var x = 0; x < w; x += 200)
    {
        // Each joint ends at the bottom edge a quarter of the way nearer the middle. In a room
        // 3200 wide the joint at x 0 ends at 400, the one at 3000 ends at 2650, and the one at
        // 1600 stays upright.
        flags.Append($"M{x} {floor + 40}L{x - ((x - (w / 2)) / 4)} {h}");
    }

    // The order of terms is the order of painting: wall, mortar, band with its two gold lines,
    // diamonds, floor, and extra on top of it all, which lets columns stand in front of the band.
    // The diamonds reach from floor - 48 to floor - 12 and so fit between the gold lines, which
    // end at floor - 50 and begin again at floor - 10.
    Save(name, w, h,
        Block(0, 0, w, floor, wall.Base) + Block(0, 0, w, 60, wall.Shade) + Stroke(mortar.ToString(), wall.Line, 3, 0.35)
        + Block(0, floor - 60, w, 60, band.Base) + Block(0, floor - 60, w, 10, gold.Base) + Block(0, floor - 10, w, 10, gold.Base)
        + string.Concat(Enumerable.Range(0, w / 120).Select(i => Shape($"M{(i * 120) + 40} {floor - 48}l20 18l-20 18l-20 -18Z", i % 2 == 0 ? turq.Base : terra.Base)))
        + Block(0, floor, w, h - floor, sand.Shade) + Block(0, floor, w, 40, stone.Shade) + Stroke(flags.ToString(), stone.Line, 3, 0.35) + extra);
}

// Here x is the column's centre. The shaft starts 40 below top while the gold capital is 50 high,
// so the overlap hides the joint.
string Column(double x, double top, double bottom) =>
    Rect(x - 60, top + 40, 120, bottom - top - 40, sand) + Rect(x - 80, top, 160, 50, gold, 6) + Rect(x - 80, bottom - 30, 160, 30, stone, 4)
    + Block(x - 60, top + 80, 120, 24, lapis.Base) + Block(x - 60, top + 120, 120, 12, terra.Base);

// The last argument of each Column is typed by hand and has to equal the floor line Back works out
// from the height: 1044, 1155 and 1200 for these three rooms. Change a height and its columns'
// bottoms must follow, or they will float or sink.
Back("s14_room1_back", 3200, 1478, sand, lapis, Column(560, 200, 1044) + Column(2380, 200, 1044));
Back("s14_room2_back", 3200, 1700, sand, terra, Column(1180, 260, 1155) + Column(2020, 260, 1155));
Back("s14_room3_back", 3200, 1790, stone, lapis, Column(900, 300, 1200) + Column(2600, 300, 1200));

// ---- The antechamber -------------------------------------------------------------------------------------------------

string Doorway(int w, int h, Paint frame) =>
    Rect(4, 4, w - 8, h - 6, frame, 4) + Rect(4, 4, w - 8, 40, gold, 4) + Block(16, 18, w - 32, 12, lapis.Base);

// Writes two pictures, name and name_open, with the same frame and size. decor goes only on the
// shut leaf and beyond only into the open doorway; an empty string adds nothing. The strip of leaf
// left at the top of the open door is painted last, so it covers whatever beyond puts there.
void StoneDoor(string name, int w, int h, Paint frame, Paint leaf, string decor, string beyond)
{
    Save(name, w, h, Doorway(w, h, frame) + Rect(28, 50, w - 56, h - 54, leaf, 2) + decor);
    Save(name + "_open", w, h, Doorway(w, h, frame) + Rect(28, 50, w - 56, h - 54, basalt) + beyond + Rect(28, 50, w - 56, 30, leaf, 2));
}

// A corner radius of half the width turns the ends into half circles: at w 220 the outline is 124
// wide with a radius of 62. It needs w above 96 and h above 160 to have a size at all.
string Cartouche(double w, double h) =>
    $"<rect x=\"48\" y=\"90\" width=\"{N(w - 96)}\" height=\"{N(h - 160)}\" rx=\"{N((w - 96) / 2)}\" fill=\"none\" stroke=\"{gold.Base}\" stroke-width=\"6\"/>";
StoneDoor("s14_sealed_door", 220, 500, stone, sand, Cartouche(220, 500) + Circle(110, 250, 16, terra), "");

// The points lie 20s above, 22s below and 16s to either side of the centre.
string PendantShape(double cx, double cy, double s, Paint p, Paint stoneInside) =>
    Path($"M{N(cx)} {N(cy - (20 * s))}L{N(cx + (16 * s))} {N(cy)}L{N(cx)} {N(cy + (22 * s))}L{N(cx - (16 * s))} {N(cy)}Z", p)
    + Path($"M{N(cx)} {N(cy - (12 * s))}L{N(cx + (9 * s))} {N(cy)}L{N(cx)} {N(cy + (12 * s))}L{N(cx - (9 * s))} {N(cy)}Z", stoneInside);
// Replace binds tighter than the plus signs, so it darkens only the diamond-shaped hole and leaves
// the stone plate's own fill alone. Using Path and then swapping the fill keeps the outline that
// Path draws.
Save("s14_pendant_recess", 100, 120, Rect(4, 4, 92, 112, stone, 8) + Rect(12, 12, 76, 96, sand, 6)
    + Stroke("M50 -2V8", Hole, 3) + Dot(50, 8, 5, Hole) + Path("M50 8L68 31L50 56L32 31Z", stone).Replace("url(#stone)", Hole) + Shape("M50 20L59 31L50 43L41 31Z", stone.Shade)
    + Stroke("M38 72H62M42 82H58", stone.Line, 2, 0.4));
// Shares the recess's canvas and the hole's centre at (50, 31). At 1.05 the pendant spans y 10 to
// 54.1 and the hole 8 to 56, so a thin dark edge stays visible around it.
Save("s14_recess_pendant", 100, 120, PendantShape(50, 31, 1.05, gold, turq));

// Setting the fill-opacity to 0 on the first rectangle makes the cabinet see-through, so that what
// lies behind it shows through the pale glass. The frame is a separate stroke of 18, half of it
// inside the edge, which puts its inner side at 13.
Save("s14_glass_cabinet", 200, 260, Rect(4, 4, 192, 252, terra, 8).Replace("<rect ", "<rect fill-opacity=\"0\" ") + $"<rect x=\"4\" y=\"4\" width=\"192\" height=\"252\" rx=\"8\" fill=\"none\" stroke=\"{terra.Base}\" stroke-width=\"18\"/>"
    + Block(16, 16, 168, 228, "#F4FBFF", 2, 0.45) + Shape("M40 230L120 30H150L70 230Z", "#FFFFFF", 0.5));
// This state keeps its filled back. The four shards start at 14, just inside the frame, and hug
// the corners so that the middle reads as open.
Save("s14_glass_cabinet_broken", 200, 260, Rect(4, 4, 192, 252, terra, 8) + Block(16, 16, 168, 228, terra.Shade)
    + $"<rect x=\"4\" y=\"4\" width=\"192\" height=\"252\" rx=\"8\" fill=\"none\" stroke=\"{terra.Base}\" stroke-width=\"18\"/>"
    + Shape("M14 14H80L44 40L30 90L14 60Z", "#F4FBFF", 0.7) + Shape("M186 14V90L160 40L130 14Z", "#F4FBFF", 0.7) + Shape("M14 246V190L40 220L70 246Z", "#F4FBFF", 0.7)
    + Shape("M186 246H140L170 200L186 170Z", "#F4FBFF", 0.7));

// The sign over the glass cabinet: a white plate in a red border.
Save("s14_fire_sign", 370, 100, Rect(3, 3, 364, 94, terra, 6) + CaptionPlace(10, 10, 350, 80, "#FFFFFF"));
Save("s14_sand_pile", 280, 120, Path("M6 114C40 40 100 14 140 14C180 14 240 40 274 114Z", sand) + Stroke("M80 70q20 -8 40 0M150 50q20 -8 40 0M170 90q20 -8 40 0", sand.Shade, 3));
// Has the same foot as the whole pile, from x 6 to 274 at y 114, so the heap does not jump when
// one picture replaces the other.
Save("s14_sand_dug", 280, 120, Path("M6 114C30 84 60 70 90 80L110 112H170L190 80C220 70 250 84 274 114Z", sand) + Oval(140, 104, 42, 12, sand.Line));

// The part common to the shut and open bag; only the flap, and what goes with it, is added by the
// two pictures.
string BagBody() => Path("M20 60H180L170 154H30Z", bronze) + Stroke("M60 60C60 10 140 10 140 60", bronze.Line, 8) + Stroke("M60 60C60 10 140 10 140 60", bronze.Light, 3);
Save("s14_bag_closed", 200, 160, BagBody() + Path("M18 56H182L174 104Q100 118 26 104Z", terra) + Rect(88, 92, 24, 26, gold, 4) + Dot(100, 104, 4, Hole));
// The bag's lock hanging open over the shut flap, once the key has turned in it.
Save("s14_bag_lock_open", 200, 160, Stroke("M92 96C92 78 112 74 116 86", gold.Line, 6) + Stroke("M92 96C92 78 112 74 116 86", gold.Light, 2.5) + Rect(86, 94, 28, 26, gold, 4) + Dot(100, 106, 4, Hole) + Block(99, 106, 2, 8, Hole));
Save("s14_bag_open", 200, 160, BagBody() + Oval(100, 64, 78, 12, Hole) + Path("M18 56L30 8H170L182 56Z", terra));

string Papyrus(double w, double h, bool developed)
{
    var sheet = Rect(w * 0.05, h * 0.06, w * 0.9, h * 0.88, papyrus, 4) + Ellipse(w * 0.05, h / 2, w * 0.04, h * 0.46, papyrus) + Ellipse(w * 0.95, h / 2, w * 0.04, h * 0.46, papyrus);
    // The small figures were laid out for a sheet 200 high, so a close-up 400 high draws them at
    // twice the size.
    var s = h / 200;
    // The undeveloped sheet stops here with two faint stains, so none of the figures below reach
    // its markup.
    if (!developed)
    {
        return sheet + Oval(w * 0.3, h * 0.35, 30 * s, 12 * s, papyrus.Shade, 0.5) + Oval(w * 0.7, h * 0.7, 40 * s, 10 * s, papyrus.Shade, 0.5);
    }

    // Places follow both w and h, but the scale follows h alone, so the figures keep their
    // proportions although 300 by 200 and 640 by 400 differ in shape. On the larger sheet the eye
    // sits at (102.4, 120) with scale 2. Its papyrus fill is swapped for white so that it stands
    // out from the sheet.
    var eye = At(w * 0.16, h * 0.3, s, Path("M-22 0Q0 -16 22 0Q0 16 -22 0Z", papyrus).Replace("url(#papyrus)", "#FFFFFF") + Dot(0, 0, 6, lapis.Base) + Stroke("M-6 10L-10 24M6 10q8 10 14 8", lapis.Line, 3));
    var bird = At(w * 0.84, h * 0.7, s, Path("M-20 6Q-4 -18 14 -8L24 -12L16 0Q10 16 -8 14L-16 22L-14 10Z", terra));
    var sun = At(w * 0.84, h * 0.28, s, Circle(0, 0, 13, gold) + Stroke("M0 -22V-17M0 17V22M-22 0H-17M17 0H22", gold.Shade, 3));
    var moon = At(w * 0.16, h * 0.72, s, Shape("M4 -16A16 16 0 0 0 4 16A10 16 0 0 1 4 -16Z", lapis.Base));
    return sheet + $"<rect x=\"{N(w * 0.08)}\" y=\"{N(h * 0.1)}\" width=\"{N(w * 0.84)}\" height=\"{N(h * 0.8)}\" fill=\"none\" stroke=\"{terra.Base}\" stroke-width=\"{N(3 * s)}\"/>" + eye + bird + sun + moon
        + CaptionPlace(w * 0.28, h * 0.3, w * 0.44, h * 0.4, papyrus.Base);
}

Save("s14_drawing_faded", 300, 200, Papyrus(300, 200, false));
Save("s14_drawing_developed", 300, 200, Papyrus(300, 200, true));
Save("s14_drawing_faded_close_up", 640, 400, Papyrus(640, 400, false));
Save("s14_drawing_developed_close_up", 640, 400, Papyrus(640, 400, true));

// The number of studs is rounded down by integer division: 700 wide gives 17 in each row, from x
// 24 to 664. The last stud ends up at least 36 short of the right edge, whatever the width.
string Band(int w, int h) => Rect(2, 2, w - 4, h - 4, sand, 4) + Block(4, 4, w - 8, 12, lapis.Base) + Block(4, h - 16, w - 8, 12, lapis.Base)
    + string.Concat(Enumerable.Range(0, (w - 20) / 40).Select(i => Dot(24 + (i * 40), 10, 3, gold.Light) + Dot(24 + (i * 40), h - 10, 3, gold.Light)));
Save("s14_frieze", 700, 90, Band(700, 90));
Save("s14_carving", 600, 90, Band(600, 90) + CaptionPlace(20, 22, 560, 46, sand.Base));

string Pyramid() => Path("M160 8L314 296H6Z", sand) + Path("M160 8L190 64H130Z", gold)
    + Stroke("M116 90H204M86 146H234M56 202H264M26 258H294M160 90V146M130 146V202M190 146V202M100 202V258M160 202V258M220 202V258", sand.Line, 2, 0.5);
Save("s14_pyramid_sealed", 320, 300, Pyramid() + Rect(120, 180, 80, 116, stone, 3));
Save("s14_pyramid_open", 320, 300, Pyramid() + Path("M84 300V120L160 74L236 120V300Z", basalt) + Block(92, 124, 136, 8, gold.Base));
// Five discs fill a grid of three columns and two rows: i % 3 picks the column and i / 3 the row,
// so disc 4 stands at (70, 88). The sixth place is left for the red button.
Save("s14_pyramid_lock", 140, 140, Rect(6, 6, 128, 128, stone, 10) + Rect(18, 18, 104, 104, sand, 6)
    + string.Concat(Enumerable.Range(0, 5).Select(i => Circle(34 + ((i % 3) * 36), 48 + ((i / 3) * 40), 11, i % 2 == 0 ? lapis : gold))) + Rect(82, 78, 30, 26, terra, 5));

// Only an overlay for the lock plate: the blue button repeats the red one's rectangle exactly, and
// the glow is centred on it at (97, 91). Move one and the other has to move with it.
Save("s14_pyramid_lock_open", 140, 140, Rect(82, 78, 30, 26, ledBlue, 5) + Dot(97, 91, 18, ledBlue.Light, 0.45));
Save("s14_exit_stone", 240, 520, Path("M20 514C4 300 10 60 40 24Q120 -4 200 24C230 60 236 300 220 514Z", stone) + Path("M40 500C30 300 36 90 60 50Q120 30 180 50C204 90 210 300 200 500Z", sand)
    + Stroke("M30 120l20 10M210 160l-16 12M26 380l18 -6M214 420l-20 -4", stone.Line, 3));
// The path is laid out in a box of 240 by 100, and 180 by 75 has the same ratio of 2.4 to 1; keep
// the two in step to avoid stretching. Fit has no local wrapper, so the folder is passed by hand.
ToneKit.Fit(Folder, "s14_exit_stone_aside", 180, 75, 240, 100, () => Path("M6 96C4 60 20 20 60 12H180C220 20 236 60 234 96Z", stone) + Path("M30 92C30 60 44 34 70 30H170C196 34 210 60 210 92Z", sand));

// The bright view is inset by 2 from the dark opening, which leaves a thin shadow along the frame.
StoneDoor("s14_exit_door", 220, 500, gold, lapis,
    Stroke("M110 56V492", lapis.Line, 3) + Rect(36, 120, 148, 16, gold, 2) + Rect(36, 380, 148, 16, gold, 2) + Circle(92, 270, 9, gold) + Circle(128, 270, 9, gold),
    Block(30, 52, 160, 444, "#FFF3C8") + Circle(110, 170, 30, new Paint("sun", "#FFFFFF", "#FFE27A", "#F5C040", "#8A6410")) + Path("M30 496L70 380H150L190 496Z", sand));
StoneDoor("s14_passage", 220, 500, stone, sand,
    string.Concat(Enumerable.Range(0, 6).Select(i => Rect(40, 70 + (i * 70), 140, 56, sand, 2))) + Block(100, 60, 20, 436, stone.Shade, 0, 0.3), "");

Save("s14_pillar_stand", 300, 120, Rect(10, 40, 280, 76, stone, 4) + Rect(2, 20, 296, 24, sand, 4) + Oval(40, 30, 26, 8, Hole) + Oval(260, 30, 26, 8, Hole)
    + Block(110, 64, 80, 30, lapis.Base, 3));
Save("s14_stand_pillar_1", 60, 160, Pillar(60, 160, lapis, 1));
Save("s14_stand_pillar_2", 60, 160, Pillar(60, 160, terra, 2));
Save("s14_stand_close_up", 700, 200, Rect(20, 50, 660, 146, stone, 6) + Rect(4, 10, 692, 46, sand, 6) + Block(280, 100, 140, 50, lapis.Base, 4)
    + string.Concat(Enumerable.Range(0, 8).Select(i => Dot(60 + (i * 83), 178, 5, gold.Base))));
Save("s14_pillar_slot_area", 160, 320, Dashed(8, 8, 144, 304, gold.Light));
// Each hole's rim is painted in the colour of the pillar it takes, with as many gold rings as that pillar has.
string PillarHole(Paint rim, int rings) => Ellipse(80, 30, 76, 26, rim) + Oval(80, 30, 56, 17, Hole)
    + string.Concat(Enumerable.Range(0, rings).Select(i => Block(66 + ((i - ((rings - 1) / 2.0)) * 22), 46, 10, 10, gold.Base, 2)));
Save("s14_pillar_hole_1", 160, 60, PillarHole(lapis, 1));
Save("s14_pillar_hole_2", 160, 60, PillarHole(terra, 2));

// ---- The hall --------------------------------------------------------------------------------------------------------

// A lever door: a slab that drops into its frame, hung on two chains from a counterweight beam.
string LeverFrame() => Rect(4, 30, 232, 488, stone, 4) + Rect(0, 6, 240, 40, gold, 4) + Stroke("M60 46V90M180 46V90", basalt.Line, 4);
// The height is worked out from y so that the slab's foot stays at 516 wherever its top is. At y
// 80 it is 436 high, the same as the dark opening in the open picture.
string LeverSlab(double y) => Rect(28, y, 184, 518 - y - 2, sand, 2) + Rect(28, y, 184, 20, terra, 2) + Circle(60, y + 40, 8, gold) + Circle(180, y + 40, 8, gold)
    + Stroke($"M60 {N(y + 90)}H180M60 {N(y + 150)}H180", sand.Line, 3, 0.6);
foreach (var name in new[] { "s14_lever_door", "s14_lever_door_inside" })
{
    // Only the inside face gets a pull ring. The open pictures do not use it, so both doors' open
    // states are drawn alike.
    var ring = name.EndsWith("_inside", StringComparison.Ordinal) ? Stroke("M104 300q16 34 32 0", bronze.Line, 8) + Stroke("M104 300q16 34 32 0", gold.Base, 4) + Circle(120, 296, 10, bronze) : "";
    Save(name, 240, 520, LeverFrame() + LeverSlab(80) + ring);
    // The slab is shown raised, with just a strip of 40 left below the beam.
    Save(name + "_open", 240, 520, LeverFrame() + Rect(28, 80, 184, 436, basalt) + Block(28, 440, 184, 76, stone.Shade) + Rect(28, 46, 184, 40, sand, 2));
}

string CoffinBase() => Path("M10 50H310L296 134H24Z", gold) + Block(30, 62, 260, 10, lapis.Base) + Block(30, 112, 252, 8, lapis.Base);
Save("s14_coffin_closed", 320, 140, CoffinBase() + Path("M4 56C4 20 40 10 160 10C280 10 316 20 316 56Z", lapis) + Oval(80, 34, 34, 18, gold.Base)
    + string.Concat(Enumerable.Range(0, 5).Select(i => Block(140 + (i * 30), 22, 18, 28, gold.Base, 3))));
Save("s14_coffin_open", 320, 140, CoffinBase() + Path("M24 58H296L290 110H30Z", basalt) + Path("M210 4C210 -2 320 10 318 42L310 52L216 18Z", lapis));

// The numbers are the centres of four recesses, 150 apart. Each recess is 140 by 110, which leaves
// 5 units around a tile of 130 by 100.
Save("s14_floor_plate", 640, 130, Rect(4, 8, 632, 118, stone, 8) + string.Concat(new[] { 95, 245, 395, 545 }.Select(x => Rect(x - 70, 10, 140, 110, basalt, 6))));
// One mask per digit, indexed by the digit itself, with a bit for each bar of a seven-segment
// figure. The highest of the seven bits belongs to the first entry of segmentPaths and the lowest
// to the last.
int[] segments = [0b1111110, 0b0110000, 0b1101101, 0b1111001, 0b0110011, 0b1011011, 0b1011111, 0b1110000, 0b1111111, 0b1111011];
// The order must match the bits above: top, upper right, lower right, bottom, lower left, upper
// left, middle.
string[] segmentPaths = ["M50 20H80", "M84 24V46", "M84 54V76", "M50 80H80", "M46 54V76", "M46 24V46", "M50 50H80"];
for (var d = 0; d < 10; d++)
{
    // Bar s is tested against bit 6 - s, because the masks are read from left to right. Digit 2 is
    // 1101101, so bars 0, 1, 3, 4 and 6 are drawn: top, upper right, bottom, lower left and
    // middle.
    var on = string.Concat(Enumerable.Range(0, 7).Where(s => (segments[d] & (1 << (6 - s))) != 0).Select(s => Stroke(segmentPaths[s], sand.Shade, 8)));
    Save($"s14_tile_{d}", 130, 100, Rect(4, 4, 122, 92, sand, 6) + CaptionPlace(30, 14, 70, 72, sand.Base) + on);
}

Save("s14_tile_cover", 130, 100, Rect(4, 4, 122, 92, stone, 6) + Stroke("M20 20L110 80M110 20L20 80", stone.Line, 2, 0.35) + Rect(48, 42, 34, 16, basalt, 6));

Save("s14_lever_socket", 140, 200, Rect(6, 6, 128, 188, stone, 8) + Rect(20, 20, 100, 160, sand, 6) + Rect(58, 40, 24, 120, basalt, 10));
string LeverRod(double w, double h, bool up)
{
    // Pivot and knob keep 20 units from opposite ends and swap places with the direction. In a
    // picture 120 high the pivot is at y 100 when up and at 20 when down, so the two line up at
    // the pivot only if the down picture is placed 80 lower.
    var pivot = up ? h - 20 : 20;
    var knob = up ? 20 : h - 20;
    return Bar(w / 2, pivot, w / 2, knob, w * 0.16, steel) + Circle(w / 2, knob, w * 0.22, terra) + Circle(w / 2, pivot, w * 0.18, basalt);
}

Save("s14_socket_lever_up", 60, 120, LeverRod(60, 120, true));
Save("s14_socket_lever_down", 60, 120, LeverRod(60, 120, false));
Save("s14_socket_lever_up_close_up", 120, 220, LeverRod(120, 220, true));
Save("s14_socket_lever_down_close_up", 120, 220, LeverRod(120, 220, false));
Save("s14_socket_close_up", 300, 380, Rect(6, 6, 288, 368, stone, 14) + Rect(30, 30, 240, 320, sand, 10) + Rect(126, 56, 48, 268, basalt, 20)
    + Dot(24, 24, 6, stone.Line) + Dot(276, 24, 6, stone.Line) + Dot(24, 356, 6, stone.Line) + Dot(276, 356, 6, stone.Line));
Save("s14_socket_empty_close_up", 120, 120, Rect(36, 10, 48, 100, basalt, 20) + Block(50, 20, 20, 80, Hole, 10));

// Dividing by 2.0 keeps the centre exact for odd sizes. The glow's radius of 0.48 of the size just
// stays inside the canvas: at 40 that is 19.2 for the glow and 12 for the lamp.
string Led(int size, Paint p) => Dot(size / 2.0, size / 2.0, size * 0.48, p.Light, 0.5) + Circle(size / 2.0, size / 2.0, size * 0.3, p) + Dot(size * 0.4, size * 0.4, size * 0.08, "#FFFFFF");
Save("s14_led_red", 40, 40, Led(40, ledRed));
Save("s14_led_green", 40, 40, Led(40, ledGreen));
Save("s14_led_blue", 60, 60, Led(60, ledBlue));

// Holds the case without its glass. The panes and the laser are separate pictures on the same
// canvas of 260 by 300, so they can be laid over it and changed on their own.
Save("s14_glass_case", 260, 300, Rect(4, 262, 252, 36, stone, 4) + Rect(14, 26, 232, 238, lapis) + Rect(20, 34, 220, 228, basalt)
    + Rect(4, 8, 252, 24, gold, 4) + Rect(10, 30, 14, 234, gold, 2) + Rect(236, 30, 14, 234, gold, 2));
string Pane() => Block(24, 32, 212, 230, "#F4FBFF", 0, 0.3) + Shape("M60 250L150 40H176L86 250Z", "#FFFFFF", 0.45);
Save("s14_case_glass", 260, 300, Pane());
Save("s14_case_glass_scored", 260, 300, Pane() + Stroke("M130 60C200 60 206 230 130 232C54 230 60 60 130 60", "#FFFFFF", 3));
// Does not build on Pane, since only shards in three corners remain.
Save("s14_case_glass_broken", 260, 300, Shape("M24 32H110L70 60L40 110L24 90Z", "#F4FBFF", 0.6) + Shape("M236 32V120L210 70L170 32Z", "#F4FBFF", 0.6)
    + Shape("M24 262V200L50 236L90 262Z", "#F4FBFF", 0.6));
// The four beams leave a wide gap between y 96 and 204. Each is a broad faint stroke under a thin
// bright one, which gives the glow, and the end dots sit on the centre lines of the two posts.
Save("s14_laser", 260, 300, Rect(2, 30, 22, 240, basalt, 4) + Rect(236, 30, 22, 240, basalt, 4)
    + string.Concat(new[] { 52, 96, 204, 248 }.Select(y => Stroke($"M22 {y}H238", "#FF6040", 8, 0.45) + Stroke($"M22 {y}H238", "#FFE0D0", 2.5) + Dot(13, y, 5, "#FF3020") + Dot(247, y, 5, "#FF3020"))));
Save("s14_case_pillar", 50, 150, Pillar(50, 150, lapis, 1));
Save("s14_case_porket", 60, 60, Weight(0, 0, 0.6));
Save("s14_case_close_up", 520, 340, Rect(4, 4, 512, 332, gold, 10) + Rect(24, 24, 472, 292, lapis, 4) + Rect(32, 32, 456, 276, basalt) + Rect(24, 276, 472, 40, stone, 2));
Save("s14_case_glass_close_up", 520, 340, Block(30, 30, 460, 280, "#F4FBFF", 0, 0.3) + Shape("M110 300L280 40H330L160 300Z", "#FFFFFF", 0.4));
// Repeats the two shapes of the unscored close-up and adds the cut, so a change to that glass has
// to be made in both.
Save("s14_case_glass_scored_close_up", 520, 340, Block(30, 30, 460, 280, "#F4FBFF", 0, 0.3) + Shape("M110 300L280 40H330L160 300Z", "#FFFFFF", 0.4)
    + Stroke("M260 50C420 50 430 290 260 294C90 290 100 50 260 50", "#FFFFFF", 5));
// The steel line runs through the same points as the lower edge of the glass, in the opposite
// direction, to trace the break. Edit both lists together.
Save("s14_case_glass_broken_close_up", 520, 60, Shape("M30 4H490V20L440 52L400 18L350 40L300 10L250 48L200 16L150 44L100 14L60 50L30 24Z", "#F4FBFF", 0.6)
    + Stroke("M30 24L60 50L100 14L150 44L200 16L250 48L300 10L350 40L400 18L440 52L490 20", steel.Line, 1.5, 0.5));
Save("s14_case_scale", 520, 50, Rect(3, 3, 514, 44, papyrus, 6) + Rect(3, 3, 20, 44, bronze, 4) + Rect(497, 3, 20, 44, bronze, 4) + CaptionPlace(26, 5, 468, 40, papyrus.Base));
Save("s14_case_live_wire", 60, 120, Stroke("M30 0C20 30 40 40 30 70", basalt.Line, 8) + Stroke("M30 0C20 30 40 40 30 70", terra.Base, 4)
    + Rect(8, 40, 44, 44, new Paint("warn", "#FFF3A0", "#F8DA40", "#D8B020", "#6A5208"), 4)
    + Stroke("M24 96L30 104L22 110L32 118M38 94L44 104", "#FFE040", 3) + Dot(30, 100, 4, "#FFFFFF"));

Save("s14_fire_area", 220, 240, Path("M20 236C0 170 40 140 50 90C60 130 80 120 74 60C100 90 110 40 108 4C140 50 150 90 150 60C180 100 170 140 190 120C214 170 206 210 200 236Z", fire)
    + Path("M46 236C40 190 66 170 76 130C90 160 100 150 110 110C126 150 140 160 150 140C168 180 170 210 170 236Z", new Paint("flame", "#FFFBE0", "#FFE27A", "#FFC040", "#B06010"))
    + Oval(110, 200, 54, 30, "#FFFBE0", 0.8));
// Only the base. The two rods that follow use the same canvas and start at (80, 130), inside the
// dark block drawn here.
Save("s14_floor_lever", 160, 180, Rect(10, 130, 140, 46, stone, 6) + Rect(70, 120, 20, 20, basalt, 4));
Save("s14_floor_lever_room_up", 160, 180, Bar(80, 130, 110, 30, 12, steel) + Circle(112, 26, 16, terra));
Save("s14_floor_lever_room_down", 160, 180, Bar(80, 130, 140, 112, 12, steel) + Circle(142, 110, 16, terra) + Dot(24, 150, 8, ledGreen.Base));
Save("s14_floor_lever_close_up", 300, 400, Rect(6, 6, 288, 388, stone, 14) + Rect(26, 26, 248, 348, sand, 10) + Rect(126, 60, 48, 280, basalt, 20)
    + Dot(22, 22, 6, stone.Line) + Dot(278, 22, 6, stone.Line) + Dot(22, 378, 6, stone.Line) + Dot(278, 378, 6, stone.Line));
// The same drawing as the socket lever's close-up, so a change to LeverRod shows in both places.
Save("s14_floor_lever_up", 120, 220, LeverRod(120, 220, true));
Save("s14_floor_lever_down", 120, 220, LeverRod(120, 220, false));

// ---- The inner tomb --------------------------------------------------------------------------------------------------

Save("s14_pit_lid", 320, 150, Path("M10 40H310L300 144H20Z", stone) + Path("M4 36Q160 4 316 36V52H4Z", sand)
    + Stroke("M40 64H280L272 130H48Z", stone.Line, 2, 0.5) + Rect(144, 76, 32, 12, bronze, 4) + Stroke("M148 88q12 22 24 0", bronze.Line, 5));
// side is -1 or 1 and multiplies each x, so one description yields a mirrored pair of claws.
string Pincer(double side) =>
    Bar(side * 14, -10, side * 30, -26, 6, bronze) + Bar(side * 30, -26, side * 34, -40, 6, bronze)
    + Path($"M{N(side * 26)} -40C{N(side * 22)} -56 {N(side * 44)} -62 {N(side * 46)} -48L{N(side * 38)} -46L{N(side * 40)} -52C{N(side * 34)} -52 {N(side * 32)} -46 {N(side * 36)} -42Z", bronze);
// Drawn around (0, 0) and placed by At. The legs, four on each side, come first so that the body
// covers their inner ends. The tail is a chain of five circles, with the gold sting over its last
// one.
string Scorpion(double x, double y, double s) => At(x, y, s,
    Stroke(string.Concat(new[] { -1, 1 }.SelectMany(side => new[] { 0, 7, 14, 21 }.Select(k => $"M{N(side * 10)} {N(k - 4)}L{N(side * 26)} {N(k - 10)}L{N(side * 34)} {N(k + 2)}"))), bronze.Line, 3)
    + Pincer(-1) + Pincer(1)
    + Ellipse(0, 8, 13, 20, bronze) + Ellipse(0, -12, 10, 8, bronze) + Dot(-4, -15, 2, "#FF5030") + Dot(4, -15, 2, "#FF5030")
    + string.Concat(new (double X, double Y)[] { (0, 32), (4, 42), (12, 50), (22, 52), (30, 46) }.Select(c => Circle(c.X, c.Y, 6, bronze)))
    + Path("M30 40C40 30 40 20 34 16L30 26Z", gold));
// Starts from the same stone outline as the lid, so lifting the lid does not shift the pit's edge.
Save("s14_scorpion_pit", 320, 150, Path("M10 40H310L300 144H20Z", stone) + Path("M24 50H296L288 136H32Z", basalt) + Oval(160, 120, 120, 14, sand.Shade)
    + Scorpion(230, 96, 0.7));
Save("s14_pit_floor", 800, 380, Rect(4, 4, 792, 372, stone, 16) + Rect(26, 26, 748, 328, sand, 10)
    + Oval(140, 260, 110, 34, sand.Shade) + Oval(660, 260, 110, 34, sand.Shade)
    + Stroke("M90 80q30 -10 60 0M560 100q30 -10 60 0M340 320q40 -12 80 0M380 70q30 -10 60 0", sand.Line, 3, 0.4));
Save("s14_danger_zone", 220, 200, $"<rect x=\"6\" y=\"6\" width=\"208\" height=\"188\" rx=\"18\" fill=\"#E03020\" fill-opacity=\"0.35\" stroke=\"#B01810\" stroke-width=\"6\" stroke-dasharray=\"18 10\"/>");
Save("s14_scorpion", 200, 120, Scorpion(100, 58, 1.55));

(double X, double Y)[] wallSeats = [(80, 70), (200, 70), (320, 70), (80, 180), (200, 180), (320, 180), (80, 290), (200, 290), (320, 290)];
// The seats are listed row by row, so indices 3, 4 and 8 are the left and middle of the second row
// and the right of the third. Those three are painted dark as empty; the rest hold a slab.
Save("s14_slab_wall", 400, 360, Rect(4, 4, 392, 352, stone, 8) + string.Concat(wallSeats.Select((s, i) =>
    i is 3 or 4 or 8 ? Rect(s.X - 38, s.Y - 38, 76, 76, basalt, 4) : Rect(s.X - 38, s.Y - 38, 76, 76, sand, 4))));
Save("s14_wall_slab", 70, 70, Rect(4, 4, 62, 62, sand, 4) + Block(10, 10, 50, 4, sand.Light, 2));
Save("s14_torch_lit", 60, 90, Dot(30, 24, 26, "#FFD060", 0.35) + Path("M30 2C44 18 42 38 30 44C18 38 16 18 30 2Z", fire) + Path("M30 16C36 26 36 36 30 40C24 36 24 26 30 16Z", new Paint("core", "#FFFFFF", "#FFF6C0", "#FFE27A", "#B06010"))
    + Path("M18 44H42L36 58H24Z", gold) + Rect(26, 56, 8, 32, bronze, 2));
// Margins are fixed while the knob grows with w, from a radius of 8 at 160 to 11 at 220. Both
// sides must be longer than 40, or the inner panel has no size.
string CoverFace(double w, double h, bool open) => open
    ? Rect(4, 4, w - 8, h - 8, stone, 6) + Rect(20, 20, w - 40, h - 40, basalt, 4) + Block(24, h - 44, w - 48, 20, stone.Shade)
    : Rect(4, 4, w - 8, h - 8, stone, 6) + Rect(20, 20, w - 40, h - 40, sand, 4) + Circle(w - 36, h / 2, w * 0.05, terra);
Save("s14_wall_cover", 160, 200, CoverFace(160, 200, false));
Save("s14_wall_cover_open", 160, 200, CoverFace(160, 200, true));
Save("s14_wall_cover_close_up", 220, 300, CoverFace(220, 300, false));
Save("s14_wall_cover_open_close_up", 220, 300, CoverFace(220, 300, true));

// Here all nine seats are dark, and the slabs are separate pictures of 100 by 100, which leaves 6
// units around each in a seat of 112.
Save("s14_slab_wall_close_up", 420, 400, Rect(4, 4, 412, 392, stone, 12)
    + string.Concat(new[] { 90, 210, 330 }.SelectMany(x => new[] { 80, 200, 320 }.Select(y => Rect(x - 56, y - 56, 112, 112, basalt, 6))))
    + Stroke("M14 14H406V386H14Z", gold.Base, 4));
Save("s14_slab_flush", 100, 100, Rect(4, 4, 92, 92, sand, 5) + Block(10, 88, 80, 4, sand.Shade, 2));
// Each empty seat is carved with the dots of the slab it takes.
for (var dots = 1; dots <= 3; dots++)
{
    // The same centring as in Slab, with the step of 20 and radius of 7 that Slab gives at a width
    // of 100: two dots stand at x 40 and 60, three at 30, 50 and 70.
    var pips = string.Concat(Enumerable.Range(0, dots).Select(i => Dot(50 + ((i - ((dots - 1) / 2.0)) * 20), 50, 7, stone.Line)));
    Save($"s14_slab_hole_{dots}", 100, 100, Rect(4, 4, 92, 92, stone, 5) + Block(14, 14, 72, 72, stone.Light, 4) + pips);
}
// The shadow is painted first and lies 8 units down and to the right, which makes the slab seem to
// stand out from the wall.
Save("s14_slab_raised", 100, 100, Block(12, 12, 86, 86, Hole, 6, 0.5) + Rect(4, 4, 86, 86, sand, 6) + Block(10, 10, 74, 6, sand.Light, 3) + CaptionPlace(18, 22, 58, 52, sand.Base));
// A numbered slab pressed in: sunk into its seat, a shadow along its top edge, its number still on it.
Save("s14_slab_pressed", 100, 100, Rect(4, 4, 92, 92, stone, 5) + Rect(10, 12, 80, 80, sand, 4) + Block(10, 12, 80, 10, Hole, 2, 0.35) + CaptionPlace(22, 28, 56, 52, sand.Base));
Save("s14_slab_slot_area", 100, 100, Dashed(6, 6, 88, 88, gold.Light));

// ---- The pyramid's password --------------------------------------------------------------------------------------------

Save("s14_pyramid_close_up", 800, 400, Path("M400 2L796 396H4Z", sand) + Path("M400 2L466 66H334Z", gold)
    + Rect(110, 90, 580, 60, stone, 10) + string.Concat(Enumerable.Range(0, 10).Select(i => Oval(130 + (i * 60), 120, 18, 18, basalt.Base)))
    + Circle(400, 30, 28, stone) + Rect(24, 190, 752, 140, stone, 14));

// The symbols are drawn around (0, 0) because At scales about that point. They must stay within 20
// units of it: at scale 1.5 that reaches the edge of the 60 unit glyph canvas.
string Sun() => Circle(0, 0, 10, gold) + Stroke("M0 -18V-14M0 14V18M-18 0H-14M14 0H18M-13 -13L-10 -10M13 13L10 10M-13 13L-10 10M13 -13L10 -10", gold.Shade, 3);
string Moon() => Shape("M2 -15A15 15 0 0 0 2 15A9 15 0 0 1 2 -15Z", lapis.Base);
string StarShape() => Path("M0 -16L4 -5L16 -5L6 2L10 14L0 7L-10 14L-6 2L-16 -5L-4 -5Z", gold);
string Eye() => Path("M-18 0Q0 -14 18 0Q0 14 -18 0Z", papyrus).Replace("url(#papyrus)", "#FFFFFF") + Dot(0, 0, 5, lapis.Base) + Stroke("M-4 8L-8 18", lapis.Line, 2.5);
string Bird() => Path("M-16 4Q-2 -14 12 -6L20 -9L14 1Q8 13 -6 11L-12 17L-10 8Z", terra);
// The position here sets the number in the file names, so a new symbol belongs at the end; one put
// in earlier would renumber those after it.
Func<string>[] symbols = [Sun, Moon, StarShape, Eye, Bird];
for (var i = 0; i < symbols.Length; i++)
{
    // i + 1 makes the names start at 1, so the sun is symbol 1 and the bird symbol 5.
    Save($"s14_symbol_{i + 1}", 110, 110, Rect(4, 4, 102, 102, stone, 12) + Rect(12, 12, 86, 86, sand, 8) + At(55, 55, 1.9, symbols[i]()));
    // The same figure without its plate.
    Save($"s14_glyph_{i + 1}", 60, 60, At(30, 30, 1.5, symbols[i]()));
}

Save("s14_enter_stone", 140, 110, Rect(4, 4, 132, 102, gold, 14) + Rect(14, 14, 112, 82, sand, 10) + CaptionPlace(20, 26, 100, 58, sand.Base));
Save("s14_password_star", 40, 40, Circle(20, 20, 16, gold) + Dot(15, 15, 4, "#FFFFFF"));

// Printed only when none of the calls above has thrown.
Console.WriteLine("stage 14 drawn");
