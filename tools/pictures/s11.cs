/*
 * Builds the SVG drawings for two rooms, their close-ups and the item icons, and writes them
 * through one Pictures object that counts them. Kitchen, Barn, Popups and Items each have a Draw
 * method that joins strings of SVG shapes and saves them under fixed names. Since SVG paints in
 * document order, the order in which the strings are joined decides what covers what. Shapes
 * needed in several places, such as the doors, crab, trap door, fish and egg, are methods that
 * take a position or size, so a room view and its close-up come from the same code. Scattered
 * details come from integer seeds and not from a random source, so a rerun gives the same shapes.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:property EnforceCodeStyleInBuild=false
#:property GenerateDocumentationFile=false
#:include SceneKit.cs
#:include PlateKit.cs

// Draws stage 11's pictures (the farmhouse kitchen and the barn) into its pictures folder.
// Run from the repository's root: dotnet run tools/pictures/s11.cs
using System.Globalization;
using System.Text;
using static Svg;
using static PlateKit;

// SVG needs a point as the decimal mark. This must run before the drawing code, or numbers
// formatted by the current culture could come out with a comma on some machines and spoil the path
// data.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// One instance goes through the four Draw calls, so the count printed at the end covers them
// together. The path is relative to the working directory.
var pictures = new Pictures("src/Game/stages/s11/pictures");
Kitchen.Draw(pictures);
Barn.Draw(pictures);
Popups.Draw(pictures);
Items.Draw(pictures);
Console.WriteLine($"{pictures.Count} drawings written");

/// <summary>The stage's palette: a farmhouse kitchen and its barn.</summary>
static class P
{
    /// <summary>
    /// Besides the kitchen wall, this colours the counter's body and the view through the barn's
    /// kitchen door, so changing it here keeps the wall and that view alike.
    /// </summary>
    public static readonly Tone Plaster = new("#efd9a8", "#d9bf88", "#fbecc8", "#7a6236");
    public static readonly Tone Oak = new("#b07a44", "#8c5c2e", "#cf9a62", "#4a2e12");
    /// <summary>
    /// Also used for the curtains, the crab, the cat's collar and the calendar's header, so a
    /// change here reaches well beyond the barn door.
    /// </summary>
    public static readonly Tone Barn = new("#a8473a", "#84352b", "#c86a5a", "#45170f");
    /// <summary>
    /// Also stands in for yellow metal: the coin, the small key and the plate round the safe's
    /// keyhole take their colours from here.
    /// </summary>
    public static readonly Tone Hay = new("#e6c35a", "#c49f38", "#f5dc8a", "#6e5410");
    public static readonly Tone Cream = new("#f1ece0", "#d6cebd", "#ffffff", "#6e6656");
    public static readonly Tone Iron = new("#5e646b", "#464b51", "#8a9199", "#1f2226");
    public static readonly Tone Sky = new("#8cc3df", "#5f9cbf", "#c0e2f2", "#234a60");
    public static readonly Tone Ginger = new("#e09040", "#b86e28", "#f4b872", "#5a300c");
    /// <summary>
    /// Shared by the hills in the window, the biter, the exit door and the stone in the hidden key.
    /// </summary>
    public static readonly Tone Leaf = new("#7aa84e", "#5a8436", "#a4cc7a", "#2b4a16");
    public static readonly Tone Salmon = new("#ee9a7e", "#d0765c", "#f8c2ae", "#6e2e1c");
}

/// <summary>Writes each drawing as its own SVG file.</summary>

/// <summary>Things drawn the same way in both rooms.</summary>
static class Parts
{
    /// <summary>A plank door with an iron brace; open, the leaf stands against the hinge side and the way beyond shows.</summary>
    public static string Door(double w, double h, Tone leaf, string beyond, bool open, bool brace)
    {
        // The dark inner rectangle starts 14 units in and runs down to h, so the frame has a top
        // and two sides but no sill.
        var s = Block(0, 0, w, h, P.Oak, 2) + Rect(14, 14, w - 28, h - 14, P.Oak.K);
        if (open)
        {
            // The dark band near the bottom is laid over the view at low opacity to suggest depth
            // on the floor. The open branch returns before the brace is reached, so brace has no
            // effect on an open door.
            s += Rect(16, 16, w - 32, h - 16, beyond) + Faded(0.3, Rect(16, h - 60, w - 32, 44, "#000000"));
            // The leaf is a slanted four-sided shape narrowed to 0.24 of the width. At w = 300 it
            // runs from x 286, its tall hinge edge, to x 214, where the edge is shorter at top and
            // bottom, which makes it look turned away.
            s += Poly(leaf.S, leaf.K, w - 14, 10, w - 14 - w * 0.24, 34, w - 14 - w * 0.24, h - 12, w - 14, h);
            return s + Poly(leaf.L, "none", w - 22, 24, w - 30 - w * 0.1, 32, w - 30 - w * 0.1, h - 30, w - 22, h - 20);
        }

        s += Block(16, 16, w - 32, h - 16, leaf, 2);
        // Seams at quarters of the leaf's width. At w = 300 the step is 67, giving seams at 83,
        // 150 and 217; the limit of w - 20 stops before 284, which is the frame's edge.
        for (var x = 16 + (w - 32) / 4; x < w - 20; x += (w - 32) / 4)
        {
            s += Line(x, 20, x, h - 4, leaf.S, 3);
        }

        if (brace)
        {
            // Two level bands and a slanting bar between them. At 300 by 600 the bands cover y 70
            // to 96 and 500 to 526, and the bar climbs from x 20 to 40 at y 504 up to x 260 to 280
            // at y 96. The offsets are fixed, so a door under about 200 high would have its bands
            // collide.
            s += Rect(16, 70, w - 32, 26, leaf.L, leaf.K, 2) + Rect(16, h - 100, w - 32, 26, leaf.L, leaf.K, 2)
                + Path($"M20 {F(h - 96)}L{F(w - 40)} 96L{F(w - 20)} 96L40 {F(h - 96)}Z", leaf.L, leaf.K);
        }

        // The handle sits on the left because the open leaf hangs from the right; move one and the
        // other has to follow.
        return s + Rect(36, h * 0.5 - 30, 14, 60, P.Iron.B, P.Iron.K, 5) + Circle(43, h * 0.5 - 40, 6, P.Iron.S, P.Iron.K);
    }

    /// <summary>A cupboard door pair; open, the dark inside shows with its shelf.</summary>
    public static string Cupboard(double w, double h, bool open, string inside)
    {
        var s = Block(0, 0, w, h, P.Oak, 4);
        if (open)
        {
            // The order matters: dark interior, shelf, then the caller's content, which may cover
            // the shelf, and last the open leaf as a thin sliver at the left edge. The content is
            // dropped when the cupboard is closed.
            return s + Rect(10, 10, w - 20, h - 20, "#3a2410", P.Oak.K, 2) + Rect(12, h * 0.62, w - 24, 8, P.Oak.S) + inside
                + Poly(P.Oak.L, P.Oak.K, 2, 6, -2 + 16, 20, 14, h - 20, 2, h - 6);
        }

        // Each leaf is w / 2 - 13 wide. At w = 170 they cover 10 to 82 and 88 to 160, leaving a
        // gap of 6 in the middle, with the knobs 12 units either side of the centre.
        return s + Block(10, 10, w / 2 - 13, h - 20, P.Oak, 3) + Block(w / 2 + 3, 10, w / 2 - 13, h - 20, P.Oak, 3)
            + Circle(w / 2 - 12, h / 2, 6, P.Iron.B, P.Iron.K) + Circle(w / 2 + 12, h / 2, 6, P.Iron.B, P.Iron.K);
    }

    /// <summary>A heap of straw: a mound with strands in its shade and highlight.</summary>
    public static string Hay(double cx, double by, double w, double h, int seed)
    {
        // The outline starts at the bottom left corner, climbs over the bumps and is closed along
        // the base at by. The seed's remainder by 3 picks five, six or seven bumps.
        var d = new StringBuilder($"M{F(cx - w / 2)} {F(by)}");
        var bumps = 5 + (seed % 3);
        for (var i = 0; i <= bumps; i++)
        {
            var x = cx - w / 2 + (w * i / bumps);
            // The sine lifts the outline from 0.55 of the height at the ends to the full height in
            // the middle, and the remainder by 11, less 5, shifts each point by -5 to 5. With by
            // 560, h 90 and seed 3, the first point lies at 560 - 49.5 + 5 = 515.5.
            var top = by - h * (0.55 + 0.45 * Math.Sin(Math.PI * i / bumps)) + ((seed * 7 + i * 13) % 11) - 5;
            // The control point is half a step back and a little higher than the end point, so
            // each section bulges upwards. The command letter parts this section from the last
            // number, so no separator is needed.
            d.Append($"Q{F(x - w / bumps / 2)} {F(top - h * 0.12)} {F(x)} {F(top)}");
        }

        d.Append($"L{F(cx + w / 2)} {F(by)}Z");
        var s = Path(d.ToString(), P.Hay.B, P.Hay.K, 2);
        for (var i = 0; i < 9; i++)
        {
            // Multiplying by 37 and taking the remainder by the prime 97 scatters neighbouring
            // strands: nine consecutive values give nine different positions. The result stays
            // within 0.4 of the width from the centre, which keeps the strands' starting points
            // off the mound's ends.
            var x = cx - w * 0.4 + (w * 0.8 * (((seed + i) * 37) % 97) / 97);
            // The same trick with 53 and 89 on a different multiple of the seed, so x and y do not
            // move in step. Starting points lie between 0.15 and 0.65 of the height above the
            // base.
            var y = by - h * (0.15 + 0.5 * (((seed * 3 + i) * 53) % 89) / 89);
            var tone = i % 3 == 0 ? P.Hay.L : P.Hay.S;
            // Strands lean right and left in turn, rising 10 units. These lengths are fixed and do
            // not grow with the heap.
            s += Line(x, y, x + ((i % 2 == 0) ? 18 : -16), y - 10, tone, 3);
        }

        return s;
    }

    /// <summary>A handful of straw: a ragged, squarish clump filling most of its box, so it hides what lies under it.</summary>
    public static string Clump(double cx, double cy, double rx, double ry, int seed)
    {
        var d = new StringBuilder();
        const int points = 40;
        for (var i = 0; i < points; i++)
        {
            var a = 2 * Math.PI * i / points;
            // Even points keep the full radius and odd ones are pulled in to between 0.9 and 0.972
            // of it, which gives the ragged edge without ever passing the full radius.
            var rag = i % 2 == 0 ? 1.0 : 0.9 + (((seed * 31) + (i * 17)) % 7) * 0.012;
            // This is the radius of a superellipse with exponent 5, which is squarer than an
            // ellipse. Along an axis it is 1; at 45 degrees it is about 1.23, so the corner
            // reaches 0.87 of rx and ry where an ellipse would reach 0.71. Sine and cosine are
            // never zero together, so the negative power has no zero to meet.
            var r = rag * Math.Pow(Math.Pow(Math.Abs(Math.Cos(a)), 5) + Math.Pow(Math.Abs(Math.Sin(a)), 5), -0.2);
            d.Append(i == 0 ? "M" : "L").Append(F(cx + Math.Cos(a) * rx * r)).Append(' ').Append(F(cy + Math.Sin(a) * ry * r));
        }

        var s = Path(d.Append('Z').ToString(), P.Hay.B, P.Hay.K) + Ell(cx, cy + ry * 0.35, rx * 0.8, ry * 0.45, P.Hay.S) + Ell(cx - rx * 0.25, cy - ry * 0.4, rx * 0.45, ry * 0.25, P.Hay.L);
        for (var i = 0; i < 12; i++)
        {
            var x = cx - rx * 0.75 + (rx * 1.5 * (((seed + i) * 37) % 97) / 97);
            var y = cy - ry * 0.6 + (ry * 1.2 * (((seed * 3 + i) * 53) % 89) / 89);
            // Strand lengths are scaled against a clump of 120 by 70, where they come to 20 or 18
            // across and 10 up, so smaller clumps get shorter straws.
            s += Line(x, y, x + ((i % 2 == 0) ? 20 : -18) * rx / 120, y - 10 * ry / 70, i % 3 == 0 ? P.Hay.L : P.Hay.S, 3);
        }

        return s;
    }

    /// <summary>
    /// The slot is kept at least 2 thick so that it still shows on small screws: radius 7 would
    /// give 1.54 and is raised to 2, while radius 18 gives 3.96.
    /// </summary>
    public static string Screw(double cx, double cy, double r) => Ball(cx, cy, r, P.Iron) + Line(cx - r * 0.6, cy + r * 0.2, cx + r * 0.6, cy - r * 0.2, P.Iron.K, Math.Max(2, r * 0.22));
}

/// <summary>Room 1: the farmhouse kitchen.</summary>
static class Kitchen
{
    /// <summary>
    /// Paints the room's fixed background first, then saves the parts that change as separate
    /// drawings, with an open or altered version where there is one. Paired states mostly share a
    /// canvas size; the right cupboard is the exception, growing from 170 by 140 to 230 by 160 when
    /// open.
    /// </summary>
    public static void Draw(Pictures p)
    {
        var s = Rect(0, 0, 3200, 1478, P.Plaster.B) + Rect(0, 0, 3200, 110, P.Oak.S);
        for (var x = 100; x < 3200; x += 500)
        {
            // The beams reach down to 120, and the dark band drawn next from 110 covers their
            // lower ends, so it has to come after this loop.
            s += Rect(x, 0, 60, 120, P.Oak.B, P.Oak.K, 2);
        }

        s += Rect(0, 110, 3200, 16, P.Oak.K);
        // The floor begins at 1094, the same line as in the barn's background, so the two rooms
        // share one floor height.
        s += Rect(0, 1094, 3200, 384, P.Oak.B);
        for (var y = 1150; y < 1478; y += 70)
        {
            s += Line(0, y, 3200, y, P.Oak.S, 3);
        }

        s += Rect(0, 1068, 3200, 26, P.Oak.S) + Line(0, 1094, 3200, 1094, P.Oak.K, 3);
        // The back of the stove is built downwards: tiles to 880, then the hob, whose plate
        // overlaps them, then the cream body, which hides the plate's lower edge.
        s += Tiles(1040, 680, 520, 200);
        s += Block(1020, 860, 560, 30, P.Iron, 3) + Ell(1160, 858, 60, 10, P.Iron.K) + Ell(1440, 858, 60, 10, P.Iron.K);
        s += Block(1040, 886, 520, 480, P.Cream, 6);
        // The fridge's body without doors. It is 328 wide and 800 high, and the strip across it is
        // 60 high; with the two door drawings of 280 and 420 that makes 760, which fits inside the
        // body.
        s += Block(636, 476, 328, 800, P.Cream, 24) + Rect(650, 780, 300, 60, P.Cream.S, P.Cream.K, 2);
        s += Window(1620, 300);
        // The shelf's top edge is at y 300, and the same number goes to Pot as the height its base
        // stands on, so the values must change together.
        s += Path("M2040 300h240v14h-240z", P.Oak.B, P.Oak.K) + Pot(2100, 300, P.Sky) + Pot(2200, 300, P.Barn);
        p.Save("s11_room1_back", 3200, 1478, s);

        // The last argument moves the handle. It lies at y 80 to 180 on the upper door and, with
        // 60, at y 20 to 120 on the lower one, which brings the two handles near each other. An
        // open door ignores it.
        p.Save("s11_fridge_top", 300, 280, Fridge(300, 280, false, 120));
        p.Save("s11_fridge_top_open", 300, 280, Fridge(300, 280, true, 120));
        p.Save("s11_fridge_bottom", 300, 420, Fridge(300, 420, false, 60));
        p.Save("s11_fridge_bottom_open", 300, 420, Fridge(300, 420, true, 60));

        // Built once and used for the closed and the open oven, so the panel with its knobs stays
        // the same when the two drawings are swapped.
        var knobs = Rect(0, 0, 340, 42, P.Cream.S, P.Cream.K, 4) + Circle(60, 21, 11, P.Iron.B, P.Iron.K) + Circle(110, 21, 11, P.Iron.B, P.Iron.K)
            + Circle(230, 21, 11, P.Iron.B, P.Iron.K) + Circle(280, 21, 11, P.Iron.B, P.Iron.K) + Rect(150, 12, 40, 18, "#3a3028", P.Cream.K, 3);
        p.Save("s11_oven", 340, 240, knobs, Block(0, 40, 340, 200, P.Cream, 6), Rect(40, 52, 260, 16, P.Iron.L, P.Iron.K, 8),
            Rect(36, 84, 268, 140, "#4a3426", P.Cream.K, 10), Path("M52 96H130L70 212H52Z", "#ffffff22"));
        // The glowing ellipse refers to the gradient by the id heat, so the name given to Gradient
        // and the one in the url must stay alike. The racks come after the glow and the lowered
        // door comes last, over the oven's front edge.
        p.Save("s11_oven_open", 340, 240, knobs, Rect(0, 40, 340, 170, P.Cream.S, P.Cream.K, 6), Rect(20, 52, 300, 150, "#2a1d14", P.Cream.K, 4),
            Gradient("heat", "#ff9a40", "#ff6a20", 0.5), Ell(170, 150, 130, 50, "url(#heat)"),
            Line(28, 140, 312, 140, P.Iron.L, 3), Line(28, 200, 312, 200, P.Iron.L, 3),
            Poly(P.Cream.B, P.Cream.K, 0, 206, 340, 206, 336, 240, 4, 240), Rect(40, 214, 260, 12, P.Iron.L, P.Iron.K, 6));
        p.Save("s11_oven_pan", 180, 70, PanShape(180, 70));
        p.Save("s11_oven_pan_fish", 120, 40, Fish.FriedIn(120, 40));
        p.Save("s11_cupboard_left", 170, 140, Parts.Cupboard(170, 140, false, ""));
        p.Save("s11_cupboard_left_open", 170, 140, Parts.Cupboard(170, 140, true, ""));
        p.Save("s11_cupboard_right", 170, 140, Parts.Cupboard(170, 140, false, ""));
        // Open, the cupboard shows the note pinned inside its door, large enough to read.
        p.Save("s11_cupboard_right_open", 230, 160, Parts.Cupboard(230, 160, true, Rect(12, 14, 206, 132, P.Cream.L, P.Cream.K, 2) + CaptionPlace(16, 18, 198, 124, P.Cream.L)));

        p.Save("s11_counter", 400, 300, Block(0, 0, 400, 40, P.Oak, 4), Block(14, 40, 372, 260, P.Plaster, 4),
            Block(30, 60, 160, 220, P.Oak, 4), Block(210, 60, 160, 220, P.Oak, 4), Circle(176, 170, 7, P.Iron.B, P.Iron.K), Circle(224, 170, 7, P.Iron.B, P.Iron.K));
        p.Save("s11_counter_bowl", 200, 100, MixingBowlShape(200, 100));
        // The bowl's four contents share a canvas of 140 by 50 and leave out the bowl itself, so
        // one can replace another in the same place.
        p.Save("s11_counter_bowl_egg", 140, 50, Ell(70, 25, 66, 20, "#fff8e8", P.Cream.K), Circle(70, 24, 12, "#f4b21e", "#a06a08"));
        p.Save("s11_counter_bowl_whisked", 140, 50, Froth(70, 25, 66, 20, "#f7d65a"));
        // The tail is drawn over the froth and the body is a faded patch on it, so the fish looks
        // half sunk.
        p.Save("s11_counter_bowl_fish", 140, 50, Froth(70, 27, 66, 18, "#f7d65a"), Fish.Tail(96, 14, 26, P.Salmon), Faded(0.8, Ell(64, 24, 30, 8, P.Salmon.B)));
        p.Save("s11_counter_bowl_batter", 140, 50, Ell(70, 30, 60, 14, "#f2d070", P.Hay.K));

        p.Save("s11_shelf", 400, 40, Block(0, 0, 400, 18, P.Oak, 2), Path("M30 18h20v10l-20 10z", P.Iron.B, P.Iron.K), Path("M350 18h20v20l-20-10z", P.Iron.B, P.Iron.K));
        // The crab comes before its bowl, because the bowl has to hide the lower half. The rim
        // starts at y 80, while the eyes sit at about 63 and stay in sight.
        p.Save("s11_room_bowl_1", 220, 160, Crab(110, 70, 0.9), CrabBowl(220, 160));
        p.Save("s11_room_bowl_2", 220, 160, FishBowl(110, 88, 70));
        p.Save("s11_cat", 280, 240, Cat());
        p.Save("s11_cat_meal", 120, 60, Ell(60, 40, 56, 18, P.Sky.L, P.Sky.K), Ell(60, 38, 40, 11, P.Sky.B), Fish.Fillet(30, 26, 60, 20));
        p.Save("s11_barn_door", 300, 600, Parts.Door(300, 600, P.Barn, P.Hay.L, false, true));
        // The straw is added after the door has been built, since Door fills the opening with a
        // flat colour and nothing else.
        p.Save("s11_barn_door_open", 300, 600, Parts.Door(300, 600, P.Barn, P.Hay.L, true, true), Parts.Hay(150, 560, 200, 90, 3));
    }

    /// <summary>
    /// Fills the area with the light tile colour and then paints the squares whose column and row
    /// add up to an even number. For 520 by 200 that is 13 columns by 5 rows with 33 painted. Width
    /// and height should be multiples of 40: at 530 a fourteenth column would start and stick out
    /// on the right.
    /// </summary>
    private static string Tiles(double x, double y, double w, double h)
    {
        var s = Rect(x, y, w, h, P.Cream.L, P.Cream.K);
        for (var i = 0; i < w / 40; i++)
        {
            for (var j = 0; j < h / 40; j++)
            {
                if ((i + j) % 2 == 0)
                {
                    s += Rect(x + i * 40, y + j * 40, 40, 40, P.Sky.L);
                }
            }
        }

        return s;
    }

    private static string Window(double x, double y)
    {
        var s = Block(x, y, 360, 320, P.Oak, 4) + Rect(x + 20, y + 20, 320, 280, "#a8d8ee", P.Oak.K);
        // The hills. The T command mirrors the previous control point, here to x + 280, y + 270,
        // so the rise on the left turns into a dip on the right without a kink. The shape then
        // closes along the bottom of the pane.
        s += Path($"M{F(x + 20)} {F(y + 220)}Q{F(x + 120)} {F(y + 170)} {F(x + 200)} {F(y + 220)}T{F(x + 340)} {F(y + 210)}V{F(y + 300)}H{F(x + 20)}Z", P.Leaf.B);
        s += Rect(x + 176, y + 20, 8, 280, P.Oak.B) + Rect(x + 20, y + 156, 320, 8, P.Oak.B);
        // The curtains hang from y - 10 and the rail, added last, covers y - 20 to y - 4, hiding
        // their upper edges. Both offsets belong together.
        s += Curtain(x - 20, y - 10, false) + Curtain(x + 310, y - 10, true);
        return s + Rect(x - 30, y - 20, 420, 16, P.Oak.S, P.Oak.K, 4);
    }

    private static string Curtain(double x, double y, bool right)
    {
        // Either way x and y are the top left corner of a cloth 70 wide and 300 long. The right
        // one keeps a straight outer edge at x + 70 and is gathered in to x + 30 at 200 down; the
        // left one has its straight edge at x and is gathered to x + 40.
        var s = Path(right ? $"M{F(x)} {F(y)}H{F(x + 70)}V{F(y + 300)}Q{F(x + 20)} {F(y + 260)} {F(x + 30)} {F(y + 200)}Z" : $"M{F(x)} {F(y)}H{F(x + 70)}Q{F(x + 40)} {F(y + 200)} {F(x + 40)} {F(y + 200)}Q{F(x + 50)} {F(y + 260)} {F(x)} {F(y + 300)}Z", P.Barn.B, P.Barn.K);
        for (var i = 0; i < 3; i++)
        {
            s += Rect(x + 8 + i * 20, y + 10, 8, 120, P.Barn.L);
        }

        return s;
    }

    /// <summary>
    /// Measured upwards from the surface it stands on: the body is 50 high, narrowing from 72 to 56
    /// at the foot, and the rim reaches 60 above the surface.
    /// </summary>
    private static string Pot(double x, double shelf, Tone t) =>
        Path($"M{F(x - 36)} {F(shelf - 50)}H{F(x + 36)}L{F(x + 28)} {F(shelf)}H{F(x - 28)}Z", t.B, t.K) + Rect(x - 42, shelf - 60, 84, 14, t.L, t.K, 4);

    private static string Fridge(double w, double h, bool open, double handleY)
    {
        if (open)
        {
            var inside = Rect(6, 6, w - 12, h - 12, "#2a2a28", P.Cream.K, 18) + Rect(16, 16, w - 70, h - 32, "#eaf6fb", P.Sky.K, 10);
            // Shelves at thirds of the height. Heights of 280 and 420 both give two, at 93 and 187
            // or at 140 and 280, because the third step falls on h and the limit stops short of
            // it.
            for (var y = h / 3; y < h - 30; y += h / 3)
            {
                inside += Rect(16, y, w - 70, 8, P.Sky.L, P.Sky.K, 2);
            }

            // The inside is 70 narrower than the drawing, which leaves room at the right for the
            // open door seen nearly edge on.
            return inside + Poly(P.Cream.B, P.Cream.K, w - 56, 6, w - 2, 26, w - 2, h - 26, w - 56, h - 6)
                + Rect(w - 44, h * 0.2, 10, h * 0.6, P.Iron.L, P.Iron.K, 5);
        }

        return Block(6, 6, w - 12, h - 12, P.Cream, 18) + Rect(30, handleY - 40, 14, 100, P.Iron.L, P.Iron.K, 6)
            + Rect(20, 20, 12, h - 60, P.Cream.L, "none", 6);
    }

    /// <summary>
    /// Sizes are fractions of the box, so the small pan of 180 by 70 and the close-up of 560 by 260
    /// share this code. The handle goes first: it starts at 0.7 of the width and the pan reaches
    /// 0.74, which covers the joint.
    /// </summary>
    public static string PanShape(double w, double h) =>
        Rect(w * 0.7, h * 0.36, w * 0.3, h * 0.16, "#3a2a1a", "#1a120a", 4)
        + Ell(w * 0.38, h * 0.46, w * 0.36, h * 0.38, P.Iron.S, P.Iron.K)
        + Ell(w * 0.38, h * 0.42, w * 0.3, h * 0.26, "#2a2d31")
        + Path($"M{F(w * 0.06)} {F(h * 0.5)}Q{F(w * 0.38)} {F(h * 1.02)} {F(w * 0.74)} {F(h * 0.5)}", "none", P.Iron.L, 3);

    /// <summary>
    /// Also drawn in fractions, for the counter and for the close-up. The two ellipses of the
    /// opening come last, over the upper edge of the body. The lower limit of 3 on the stroke takes
    /// effect for bowls less than 60 high.
    /// </summary>
    public static string MixingBowlShape(double w, double h) =>
        Path($"M{F(w * 0.03)} {F(h * 0.28)}Q{F(w * 0.08)} {F(h * 0.98)} {F(w * 0.5)} {F(h * 0.98)}Q{F(w * 0.92)} {F(h * 0.98)} {F(w * 0.97)} {F(h * 0.28)}Z", P.Sky.B, P.Sky.K)
        + Path($"M{F(w * 0.1)} {F(h * 0.42)}Q{F(w * 0.16)} {F(h * 0.8)} {F(w * 0.36)} {F(h * 0.88)}", "none", P.Sky.L, Math.Max(3, h * 0.05))
        + Path($"M{F(w * 0.6)} {F(h * 0.92)}Q{F(w * 0.86)} {F(h * 0.84)} {F(w * 0.92)} {F(h * 0.5)}", "none", P.Sky.S, Math.Max(3, h * 0.05))
        + Ell(w * 0.5, h * 0.28, w * 0.47, h * 0.14, P.Sky.L, P.Sky.K) + Ell(w * 0.5, h * 0.3, w * 0.4, h * 0.09, P.Sky.S);

    public static string Froth(double cx, double cy, double rx, double ry, string colour)
    {
        var s = Ell(cx, cy, rx, ry, colour, P.Hay.K);
        for (var i = 0; i < 7; i++)
        {
            // Seven bubbles from 0.7 of rx left of the centre to 0.68 right of it, moving through
            // three heights in turn so they do not form a line.
            s += Circle(cx - rx * 0.7 + i * rx * 0.23, cy - ry * 0.2 + ((i % 3) - 1) * ry * 0.3, ry * 0.28, "#fff4c0");
        }

        return s;
    }

    /// <summary>A red crab with its claws up, sitting in its blue bowl.</summary>
    public static string Crab(double cx, double cy, double k)
    {
        // Draws one claw; sx is -1 or 1 and multiplies the horizontal offsets alone, so the left
        // claw is the mirror image of the right.
        string Claw(double sx) =>
            Line(cx + sx * 30 * k, cy + 10 * k, cx + sx * 60 * k, cy - 24 * k, P.Barn.K, 8 * k)
            + Path($"M{F(cx + sx * 50 * k)} {F(cy - 20 * k)}q{F(sx * -8 * k)} {F(-40 * k)} {F(sx * 22 * k)} {F(-46 * k)}q{F(sx * 26 * k)} {F(6 * k)} {F(sx * 14 * k)} {F(30 * k)}l{F(sx * -14 * k)} {F(-12 * k)}z", P.Barn.B, P.Barn.K, 2);
        // The claws go first so that the body covers the inner ends of the arms. Both pupils are
        // shifted by 1 unit times k to the right of the eyes' centres, which makes the crab look
        // that way.
        return Claw(-1) + Claw(1) + Ell(cx, cy + 16 * k, 44 * k, 26 * k, P.Barn.B, P.Barn.K) + Ell(cx - 12 * k, cy + 6 * k, 16 * k, 7 * k, P.Barn.L)
            + Circle(cx - 14 * k, cy - 8 * k, 7 * k, "#ffffff", P.Barn.K) + Circle(cx + 14 * k, cy - 8 * k, 7 * k, "#ffffff", P.Barn.K)
            + Circle(cx - 13 * k, cy - 8 * k, 3 * k, "#111111") + Circle(cx + 15 * k, cy - 8 * k, 3 * k, "#111111");
    }

    /// <summary>
    /// Solid, and without a view inside, because it is drawn over the crab to hide its lower part.
    /// The rim bar at half the height covers the upper edge of the body.
    /// </summary>
    public static string CrabBowl(double w, double h) =>
        Path($"M{F(w * 0.04)} {F(h * 0.52)}Q{F(w * 0.1)} {F(h * 0.98)} {F(w * 0.5)} {F(h * 0.98)}Q{F(w * 0.9)} {F(h * 0.98)} {F(w * 0.96)} {F(h * 0.52)}Z", P.Sky.B, P.Sky.K)
        + Rect(w * 0.04, h * 0.5, w * 0.92, h * 0.08, P.Sky.L, P.Sky.K, 4)
        + Path($"M{F(w * 0.14)} {F(h * 0.64)}Q{F(w * 0.2)} {F(h * 0.86)} {F(w * 0.4)} {F(h * 0.9)}", "none", P.Sky.L, 4);

    /// <summary>A round glass bowl of water with a toothy green biter in it.</summary>
    public static string FishBowl(double cx, double cy, double r)
    {
        // The last two hex digits of these colours are their opacity, so what lies behind the
        // glass shows through. The water's surface crosses at 0.2 of the radius above the centre.
        var s = Circle(cx, cy, r, "#cfeaf6aa", P.Sky.K, 3) + Path($"M{F(cx - r * 0.96)} {F(cy - r * 0.2)}Q{F(cx)} {F(cy - r * 0.34)} {F(cx + r * 0.96)} {F(cy - r * 0.2)}A{F(r)} {F(r)} 0 0 1 {F(cx - r * 0.96)} {F(cy - r * 0.2)}Z", "#6fb4d8aa");
        // Dividing by 110 fits the biter to the bowl: it reaches at most 62 units from its centre,
        // which becomes 0.56 of the radius. It is drawn before the rim and the glint, so these lie
        // in front of it.
        s += Biter(cx, cy + r * 0.12, r / 110);
        s += Ell(cx, cy - r * 0.86, r * 0.55, r * 0.12, "#e8f6fc", P.Sky.K, 3) + Path($"M{F(cx - r * 0.62)} {F(cy - r * 0.4)}Q{F(cx - r * 0.7)} {F(cy)} {F(cx - r * 0.5)} {F(cy + r * 0.3)}", "none", "#ffffff", Math.Max(3, r * 0.06));
        return s;
    }

    public static string Biter(double cx, double cy, double k)
    {
        var body = Path($"M{F(cx - 60 * k)} {F(cy)}Q{F(cx - 20 * k)} {F(cy - 46 * k)} {F(cx + 40 * k)} {F(cy - 20 * k)}L{F(cx + 62 * k)} {F(cy - 30 * k)}L{F(cx + 54 * k)} {F(cy)}L{F(cx + 62 * k)} {F(cy + 30 * k)}L{F(cx + 40 * k)} {F(cy + 20 * k)}Q{F(cx - 20 * k)} {F(cy + 46 * k)} {F(cx - 60 * k)} {F(cy)}Z", P.Leaf.B, P.Leaf.K, 2);
        var jaw = Path($"M{F(cx - 60 * k)} {F(cy)}L{F(cx - 30 * k)} {F(cy - 8 * k)}L{F(cx - 30 * k)} {F(cy + 10 * k)}Z", P.Leaf.K);
        var teeth = "";
        for (var i = 0; i < 3; i++)
        {
            // Three downward triangles, 8 wide and set 9 apart, from 56 to 30 left of the centre,
            // which brings the last one to the back of the mouth. They follow the jaw so that they
            // stand out against its dark fill.
            teeth += Poly("#ffffff", P.Leaf.K, cx - (56 - i * 9) * k, cy - 3 * k, cx - (52 - i * 9) * k, cy + 5 * k, cx - (48 - i * 9) * k, cy - 3 * k);
        }

        return body + Ell(cx - 6 * k, cy - 16 * k, 26 * k, 8 * k, P.Leaf.L) + jaw + teeth + Circle(cx - 28 * k, cy - 16 * k, 7 * k, "#ffe14a", P.Leaf.K) + Circle(cx - 27 * k, cy - 16 * k, 3 * k, "#111111");
    }

    /// <summary>A ginger cat sitting, its head to the right over the collar from which the key hangs.</summary>
    private static string Cat()
    {
        // The tail is one path stroked twice, 18 wide in dark and 12 in ginger, which leaves an
        // outline of 3 on each side. The collar, the whisk's wires and the net's handle get their
        // outlines the same way. Being first, the tail's root is hidden by the body.
        var s = Path("M70 226C20 232 8 200 24 170", "none", P.Ginger.K, 18) + Path("M70 226C20 232 8 200 24 170", "none", P.Ginger.B, 12) + Path("M18 186C14 178 18 170 26 166", "none", P.Ginger.S, 8);
        s += Path("M60 236C40 160 90 80 170 86C236 92 250 170 236 236Z", P.Ginger.B, P.Ginger.K);
        s += Path("M80 120C96 100 130 94 150 100", "none", P.Ginger.S, 8) + Path("M72 160C90 140 120 136 140 140", "none", P.Ginger.S, 8) + Path("M70 200C90 184 116 180 134 184", "none", P.Ginger.S, 8);
        s += Ell(186, 208, 28, 30, P.Ginger.L, P.Ginger.K) + Ell(226, 226, 20, 12, P.Ginger.B, P.Ginger.K) + Ell(150, 228, 20, 12, P.Ginger.B, P.Ginger.K);
        // Ears and their pink insides come before the head, whose ellipse covers their lower
        // edges. The cat's coordinates are fixed for a canvas of 280 by 240, so another size would
        // need a scaled group.
        s += Poly(P.Ginger.B, P.Ginger.K, 176, 30, 184, 2, 204, 22) + Poly(P.Ginger.B, P.Ginger.K, 232, 22, 252, 2, 258, 32);
        s += Poly("#f4a0a0", "none", 182, 24, 186, 10, 196, 22) + Poly("#f4a0a0", "none", 240, 22, 250, 10, 252, 26);
        s += Ell(218, 48, 46, 38, P.Ginger.B, P.Ginger.K) + Ell(204, 34, 20, 10, P.Ginger.L);
        s += Ell(202, 46, 7, 9, "#7ac04a", "#2a1408") + Ell(234, 46, 7, 9, "#7ac04a", "#2a1408") + Rect(200, 40, 4, 12, "#111111", "none", 2) + Rect(232, 40, 4, 12, "#111111", "none", 2);
        s += Poly("#e07070", "#5a300c", 214, 60, 222, 60, 218, 66) + Path("M210 70Q218 76 226 70", "none", P.Ginger.K, 2);
        s += Line(190, 64, 164, 60, P.Ginger.K, 1.5) + Line(190, 68, 164, 72, P.Ginger.K, 1.5) + Line(246, 64, 272, 60, P.Ginger.K, 1.5) + Line(246, 68, 272, 72, P.Ginger.K, 1.5);
        s += Path("M180 78Q218 96 258 78", "none", P.Barn.K, 11) + Path("M180 78Q218 96 258 78", "none", P.Barn.B, 7) + Circle(220, 90, 6, "none", P.Iron.K, 3);
        return s;
    }
}

/// <summary>Room 2: the barn.</summary>
static class Barn
{
    /// <summary>
    /// Follows the kitchen's pattern: one wide background with the fixed furniture, then separate
    /// drawings for what opens, comes off or is picked up. It borrows the egg and the hidden key
    /// from Items, so these match their icons.
    /// </summary>
    public static void Draw(Pictures p)
    {
        var s = Rect(0, 0, 3200, 1478, P.Oak.B);
        for (var x = 0; x < 3200; x += 80)
        {
            s += Line(x, 0, x, 1094, P.Oak.S, 3);
        }

        s += Rect(0, 0, 3200, 110, P.Oak.S) + Rect(0, 110, 3200, 30, P.Oak.K);
        foreach (var x in new[] { 420, 2900 })
        {
            s += Rect(x, 140, 60, 954, P.Oak.S, P.Oak.K, 2);
        }

        s += Rect(0, 1094, 3200, 384, P.Hay.S);
        for (var y = 1140; y < 1478; y += 64)
        {
            s += Line(0, y, 3200, y, P.Oak.S, 3);
        }

        s += Line(0, 1094, 3200, 1094, P.Oak.K, 4);
        s += Block(1000, 260, 280, 240, P.Oak, 4) + Rect(1020, 280, 240, 200, "#a8d8ee", P.Oak.K) + Rect(1136, 280, 8, 200, P.Oak.B) + Rect(1020, 376, 240, 8, P.Oak.B);
        s += Block(1360, 694, 280, 22, P.Oak, 2) + Path("M1380 716h18v30l-18-14z", P.Iron.B, P.Iron.K) + Path("M1602 716h18v16l-18 14z", P.Iron.B, P.Iron.K);
        s += Circle(1850, 428, 6, P.Iron.B, P.Iron.K);
        s += Block(1440, 864, 320, 440, P.Oak, 6) + Rect(1462, 884, 276, 100, P.Oak.K) + Rect(1520, 1304, 30, 20, P.Oak.K) + Rect(1650, 1304, 30, 20, P.Oak.K);
        s += Parts.Hay(400, 1120, 200, 80, 5) + Parts.Hay(2860, 1140, 240, 90, 8);
        s += Path("M260 1200l120 -10M300 1260l90 14M2300 1400l100 -8M1900 1330l60 12", "none", P.Hay.L, 4);
        p.Save("s11_room2_back", 3200, 1478, s);

        // The colour given for the view beyond is the kitchen's wall colour, so the open door
        // looks into the other room. This door has no brace.
        p.Save("s11_kitchen_door", 300, 600, Parts.Door(300, 600, P.Oak, P.Plaster.B, false, false));
        p.Save("s11_kitchen_door_open", 300, 600, Parts.Door(300, 600, P.Oak, P.Plaster.B, true, false));
        p.Save("s11_exit_door", 300, 600, Parts.Door(300, 600, P.Leaf, "#bfe6f7", false, true));
        // The grass and the sun are painted over the finished door. The grass stays between x 16
        // and 284, the inner edges of the frame.
        p.Save("s11_exit_door_open", 300, 600, Parts.Door(300, 600, P.Leaf, "#bfe6f7", true, true), Path("M16 420Q100 380 180 410T284 400V600H16Z", P.Leaf.B), Circle(80, 120, 28, "#fff2a0"));

        p.Save("s11_hay_corner", 440, 380, Rect(20, 120, 400, 260, "#3a2a14", P.Oak.K, 4), Block(0, 100, 30, 280, P.Oak, 2), Block(410, 100, 30, 280, P.Oak, 2),
            Rect(30, 300, 380, 80, P.Oak.S, "none"), Line(30, 300, 410, 300, P.Oak.K, 3));
        p.Save("s11_hay_top", 360, 160, Parts.Hay(180, 156, 350, 150, 1));
        p.Save("s11_hay_bottom", 420, 200, Parts.Hay(210, 196, 410, 170, 2));
        p.Save("s11_hay_egg", 50, 60, Items.Egg(25, 32, 20, 26));
        p.Save("s11_hay_panel", 160, 120, TrapDoor(160, 120, 12));
        p.Save("s11_hay_key", 60, 40, Items.HiddenKey(60, 40));

        p.Save("s11_drawer", 260, 90, Block(0, 0, 260, 90, P.Oak, 3), Rect(100, 38, 60, 14, P.Iron.B, P.Iron.K, 7));
        // The open drawing is 40 taller than the closed one, and its front and handle sit 40 lower
        // (the handle goes from 38 to 78), so the front keeps its size while the inside shows
        // above it.
        p.Save("s11_drawer_open", 260, 130, Rect(10, 0, 240, 50, "#3a2410", P.Oak.K, 3), Poly(P.Oak.S, P.Oak.K, 10, 4, 250, 4, 258, 44, 2, 44), Rect(14, 12, 232, 30, "#4a3018"),
            Block(0, 40, 260, 90, P.Oak, 3), Rect(100, 78, 60, 14, P.Iron.B, P.Iron.K, 7));
        p.Save("s11_cabinet", 320, 240, Block(0, 0, 320, 240, P.Oak, 6), Block(20, 40, 220, 90, P.Oak, 3), Rect(110, 78, 40, 12, P.Iron.B, P.Iron.K, 6),
            Circle(276, 86, 12, P.Oak.K), Circle(276, 86, 6, P.Oak.S), Block(20, 150, 280, 74, P.Oak, 3));
        // The counter's top is at y 150, exactly where the two safes end (30 + 120), so they stand
        // on it.
        p.Save("s11_counter_safes", 360, 200, Block(0, 150, 360, 50, P.Oak, 4), Safe(30, 30, 140, 120, true), Safe(190, 30, 140, 120, false));
        p.Save("s11_room_safe_open", 140, 140, Rect(0, 10, 140, 120, P.Iron.S, P.Iron.K, 6), Rect(12, 22, 116, 96, "#17191c", P.Iron.K, 3),
            Poly(P.Iron.B, P.Iron.K, 2, 10, -2 + 22, 0, 20, 140, 2, 130));
        // The caption's place ends at y 140 and the grid of days starts at 150, which keeps the
        // two apart.
        p.Save("s11_calendar", 160, 200, Rect(6, 14, 148, 182, P.Cream.L, P.Cream.K, 4), Rect(6, 14, 148, 50, P.Barn.B, P.Barn.K, 4),
            Path("M30 64Q60 30 80 50T130 40V64H30Z", P.Leaf.B), Circle(52, 14, 6, "none", P.Iron.K, 3), Circle(108, 14, 6, "none", P.Iron.K, 3), CalendarGrid(),
            CaptionPlace(12, 80, 136, 60, P.Cream.L));

        p.Save("s11_keypad", 80, 120, Block(2, 2, 76, 116, P.Iron, 8), Rect(12, 12, 56, 22, "#1e3326", P.Iron.K, 3), KeyDots(16, 44, 3, 4, 17, 16));
        // The two dark holes at (40, 11) and (40, 109) are where the next drawing puts its screws,
        // on a canvas of the same size, so laid over each other they line up. Move them in both
        // places.
        p.Save("s11_keypad_cover", 80, 120, Block(2, 2, 76, 116, P.Iron, 10), Rect(14, 30, 52, 60, "none", P.Iron.S, 6, 3), Circle(40, 11, 5, P.Iron.K), Circle(40, 109, 5, P.Iron.K));
        p.Save("s11_keypad_screws", 80, 120, Parts.Screw(40, 11, 7), Parts.Screw(40, 109, 7));
        p.Save("s11_screw", 44, 44, Parts.Screw(22, 22, 18));
    }

    /// <summary>
    /// Drawn for the room at 160 by 120 and for the close-up at 300 by 180. The argument screw is a
    /// hole's diameter, so its half is the radius: 30 gives 15. The holes are at a sixth and five
    /// sixths of the width and at a quarter and three quarters of the height, which puts the
    /// close-up's at x 50 and 250, y 45 and 135.
    /// </summary>
    public static string TrapDoor(double w, double h, double screw)
    {
        var s = Block(2, 2, w - 4, h - 4, P.Oak, 4);
        for (var x = w / 4; x < w - 6; x += w / 4)
        {
            s += Line(x, 6, x, h - 6, P.Oak.S, 3);
        }

        return s + Rect(w / 2 - w * 0.12, h / 2 - 5, w * 0.24, 10, P.Iron.B, P.Iron.K, 5)
            + Circle(w / 6, h / 4, screw * 0.5, P.Iron.K) + Circle(w * 5 / 6, h / 4, screw * 0.5, P.Iron.K)
            + Circle(w / 6, h * 3 / 4, screw * 0.5, P.Iron.K) + Circle(w * 5 / 6, h * 3 / 4, screw * 0.5, P.Iron.K);
    }

    /// <summary>
    /// Measures its details from its own box, so the pair on the counter and the large doors of the
    /// close-up share it. With keyhole it returns early with a plate and a keyhole; otherwise it
    /// gets a round knob with a cross on it.
    /// </summary>
    public static string Safe(double x, double y, double w, double h, bool keyhole)
    {
        var s = Block(x, y, w, h, P.Iron, 6) + Rect(x + w * 0.1, y + h * 0.1, w * 0.8, h * 0.8, "none", P.Iron.S, 4, 3);
        if (keyhole)
        {
            return s + Rect(x + w * 0.42, y + h * 0.3, w * 0.16, h * 0.4, P.Hay.B, P.Hay.K, 3) + Circle(x + w * 0.5, y + h * 0.45, w * 0.03, P.Iron.K) + Rect(x + w * 0.49, y + h * 0.45, w * 0.02, h * 0.12, P.Iron.K);
        }

        return s + Circle(x + w * 0.5, y + h * 0.5, w * 0.16, P.Iron.L, P.Iron.K, 3) + Line(x + w * 0.5, y + h * 0.36, x + w * 0.5, y + h * 0.64, P.Iron.K, 4) + Line(x + w * 0.36, y + h * 0.5, x + w * 0.64, y + h * 0.5, P.Iron.K, 4);
    }

    private static string CalendarGrid()
    {
        var s = "";
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 7; c++)
            {
                s += Rect(16 + c * 19, 150 + r * 14, 14, 9, P.Cream.S);
            }
        }

        return s;
    }

    /// <summary>
    /// Lays out a grid of keys, where step is the distance from one key to the next and size sets
    /// the key itself, 0.9 of it wide and 0.7 high. On the small keypad, step 17 and size 16 give
    /// keys of 14.4 by 11.2, so gaps of 2.6 and 5.8 remain.
    /// </summary>
    public static string KeyDots(double x, double y, int cols, int rows, double step, double size)
    {
        var s = "";
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                s += Rect(x + c * step, y + r * step, size * 0.9, size * 0.7, P.Iron.L, P.Iron.K, 2, 1.5);
            }
        }

        return s;
    }
}

/// <summary>The close-ups.</summary>
static class Popups
{
    public static void Draw(Pictures p)
    {
        // The base is 400 high although the drawing is saved at 380, so its lower edge and rounded
        // corners fall outside the canvas.
        var floor = Rect(0, 0, 760, 400, P.Oak.B, P.Oak.K, 8);
        for (var x = 0; x < 760; x += 70)
        {
            floor += Line(x, 4, x, 160, P.Oak.S, 3);
        }

        floor += Rect(0, 160, 760, 220, P.Hay.S, P.Oak.K) + Line(0, 160, 760, 160, P.Oak.K, 3);
        for (var y = 200; y < 380; y += 50)
        {
            floor += Line(4, y, 756, y, P.Oak.S, 3);
        }

        // The dark opening is 280 by 180; the panel that goes with it is a separate drawing of 300
        // by 180.
        floor += Rect(340, 190, 280, 180, "#1e140a", P.Oak.K, 4);
        floor += Path("M40 364l60 -20M640 250l50 20M120 200l70 10M700 356l-40 -24", "none", P.Hay.B, 4);
        p.Save("s11_hay_pile", 760, 380, floor);
        p.Save("s11_hay_panel_close", 300, 180, Barn.TrapDoor(300, 180, 30));
        for (var i = 1; i <= 6; i++)
        {
            // Half widths of 118 to 126 and half heights of 72 or 76 stay inside the canvas of 260
            // by 160 around its centre (130, 80). Using i * 5 as the seed gives the six pieces
            // different edges and strands.
            p.Save("s11_hay_piece_" + i, 260, 160, Parts.Clump(130, 80, 126 - (i % 3) * 4, 76 - (i % 2) * 4, i * 5));
        }

        p.Save("s11_bowl_1", 420, 340, Kitchen.Crab(210, 140, 2), Kitchen.CrabBowl(420, 340));
        // The bowl's lowest point is at 176 + 156 = 332, and the stand drawn after it starts at
        // 326, so the bowl appears to rest in it.
        p.Save("s11_bowl_2", 420, 340, Kitchen.FishBowl(210, 176, 156), Rect(110, 326, 200, 14, P.Oak.B, P.Oak.K, 4));
        p.Save("s11_mixing_bowl", 520, 300, Kitchen.MixingBowlShape(520, 300));
        p.Save("s11_bowl_egg", 200, 100, Ell(100, 50, 96, 40, "#fff8e8", P.Cream.K), Ell(60, 46, 40, 24, "#fffdf6"), Circle(100, 48, 22, "#f4b21e", "#a06a08"), Ell(94, 42, 7, 4, "#ffe58a"));
        p.Save("s11_bowl_whisked", 360, 120, Kitchen.Froth(180, 60, 174, 54, "#f7d65a"));
        p.Save("s11_bowl_batter", 360, 120, Ell(180, 70, 160, 40, "#f2d070", P.Hay.K), Ell(140, 62, 60, 12, "#f8e092"));
        p.Save("s11_bowl_fish", 240, 100, Fish.Side(4, 10, 232, 80, P.Salmon, "#f7d65a"));
        p.Save("s11_pan", 560, 260, Kitchen.PanShape(560, 260));
        p.Save("s11_pan_fish", 260, 100, Fish.FriedIn(260, 100));

        // The drawer's opening and the side panel with the hole stand where the close-up's drawer and hole are.
        var frame = Block(0, 0, 800, 400, P.Oak, 10) + Rect(82, 99, 580, 220, "#2a1a0c", P.Oak.K, 6) + Rect(688, 40, 104, 320, P.Oak.S, P.Oak.K, 6);
        // The opening of 580 by 220 leaves 10 units round the closed drawer of 560 by 200.
        // Resizing the drawer means resizing this as well.
        p.Save("s11_cabinet_frame", 800, 400, frame);
        p.Save("s11_cabinet_hole", 70, 70, Circle(35, 35, 30, P.Oak.S, P.Oak.K), Circle(35, 35, 18, "#5a3a1c", P.Oak.K), Path("M22 30L48 40M26 46L44 24", "none", P.Oak.K, 4));
        // Repeats the two rings of the closed hole with a darker middle, so swapping the drawings
        // changes the inside alone.
        p.Save("s11_cabinet_hole_open", 70, 70, Circle(35, 35, 30, P.Oak.S, P.Oak.K), Circle(35, 35, 18, "#0e0804", P.Oak.K), Rect(30, 28, 26, 8, P.Iron.L, P.Iron.K, 3));
        p.Save("s11_cabinet_drawer", 560, 200, Block(0, 0, 560, 200, P.Oak, 6), Rect(30, 30, 500, 140, "none", P.Oak.S, 6, 4), Rect(220, 88, 120, 26, P.Iron.B, P.Iron.K, 13));
        // The front starts at 90 and is 170 high here, against 200 when closed, while the canvas
        // grows to 260 to make room for the inside above it.
        p.Save("s11_cabinet_drawer_open", 560, 260, Rect(20, 0, 520, 110, "#3a2410", P.Oak.K, 4), Poly(P.Oak.S, P.Oak.K, 20, 4, 540, 4, 556, 100, 4, 100), Rect(30, 20, 500, 76, "#4a3018"),
            Block(0, 90, 560, 170, P.Oak, 6), Rect(220, 160, 120, 26, P.Iron.B, P.Iron.K, 13));

        p.Save("s11_safe_1", 340, 340, Barn.Safe(0, 0, 340, 340, true));
        p.Save("s11_safe_2", 340, 340, Barn.Safe(0, 0, 340, 340, false));
        // The empty interior with its shelf is shared by both open safes; each then adds its own
        // door at the left, with the yellow plate on one and the round knob on the other.
        var open = Rect(0, 0, 340, 340, P.Iron.S, P.Iron.K, 8) + Rect(26, 26, 288, 288, "#17191c", P.Iron.K, 4) + Rect(26, 200, 288, 10, P.Iron.B, P.Iron.K, 2);
        p.Save("s11_safe_1_open", 340, 340, open, Poly(P.Iron.B, P.Iron.K, 2, 8, 60, -2 + 30, 60, 312, 2, 332), Rect(20, 140, 24, 60, P.Hay.B, P.Hay.K, 3));
        p.Save("s11_safe_2_open", 340, 340, open, Poly(P.Iron.B, P.Iron.K, 2, 8, 60, 28, 60, 312, 2, 332), Circle(30, 170, 16, P.Iron.L, P.Iron.K));

        p.Save("s11_keypad_case", 420, 460, Block(0, 0, 420, 460, P.Iron, 16), Rect(24, 250 - 20, 372, 206, P.Iron.S, P.Iron.K, 8));
        p.Save("s11_keypad_screen", 360, 100, Block(0, 0, 360, 100, P.Iron, 10), Rect(12, 10, 336, 80, "#1e3326", P.Iron.K, 6));
        // The plain, error and open screens keep the same size and frame, so switching between
        // them changes the colours and the light bar at the top but moves nothing.
        p.Save("s11_keypad_error", 360, 100, Block(0, 0, 360, 100, P.Iron, 10), Rect(12, 10, 336, 80, "#f08a80", P.Barn.K, 6), Rect(18, 16, 324, 14, "#f8c0b8", "none", 4));
        p.Save("s11_keypad_open", 360, 100, Block(0, 0, 360, 100, P.Iron, 10), Rect(12, 10, 336, 80, "#8ee89a", P.Leaf.K, 6), Rect(18, 16, 324, 14, "#c8f8cc", "none", 4));
        for (var d = 0; d < 10; d++)
        {
            // The tile is drawn before the segments, which lie on it in a lighter green. The digit
            // ends up in the file name, so there are ten drawings, from 0 to 9.
            p.Save("s11_keypad_digit_" + d, 60, 80, Rect(4, 4, 52, 72, "#2c4a34", "#0e1a12", 6), CaptionPlace(8, 10, 44, 60, "#2c4a34"), Segments.Digit(d, 12, 12, 36, 56, "#46725a"));
        }

        p.Save("s11_keypad_key", 100, 70, Block(3, 3, 94, 64, P.Cream, 10), CaptionPlace(10, 8, 80, 50, P.Cream.B));
    }
}

/// <summary>The fish in each of its steps.</summary>
static class Fish
{
    /// <summary>A fish seen from the side, head to the left; a coat covers its body when given.</summary>
    public static string Side(double x, double y, double w, double h, Tone t, string coat = "", bool bones = false)
    {
        var cx = x + w * 0.45;
        var cy = y + h / 2;
        // One closed outline starting at the nose: over the back, narrowing to 0.16 of the height
        // either side of the middle at 0.72 of the width, then out to the notched tail and back
        // under the belly.
        var body = $"M{F(x)} {F(cy)}Q{F(x + w * 0.3)} {F(y)} {F(x + w * 0.72)} {F(cy - h * 0.16)}L{F(x + w)} {F(y + h * 0.08)}L{F(x + w * 0.92)} {F(cy)}L{F(x + w)} {F(y + h * 0.92)}L{F(x + w * 0.72)} {F(cy + h * 0.16)}Q{F(x + w * 0.3)} {F(y + h)} {F(x)} {F(cy)}Z";
        // An empty coat means a bare fish in its own tone with a belly shade and a highlight;
        // otherwise the coat's colour fills the body and half-clear bubbles replace the shading.
        var s = Path(body, coat == "" ? t.B : coat, t.K, 2);
        if (coat == "")
        {
            s += Path($"M{F(x + w * 0.12)} {F(cy + h * 0.1)}Q{F(x + w * 0.4)} {F(y + h * 0.86)} {F(x + w * 0.7)} {F(cy + h * 0.1)}Z", t.S)
                + Ell(cx - w * 0.05, cy - h * 0.2, w * 0.18, h * 0.07, t.L);
        }
        else
        {
            for (var i = 0; i < 8; i++)
            {
                s += Circle(x + w * (0.14 + i * 0.075), cy + (i % 2 == 0 ? -h * 0.12 : h * 0.1), h * 0.06, "#ffffff66");
            }
        }

        // Bones go on top of the body and its coat or shading: a spine, and six pairs of ribs at
        // 0.3 to 0.7 of the width, slanting towards the tail as they near it.
        if (bones)
        {
            s += Line(x + w * 0.2, cy, x + w * 0.8, cy, t.K, 2);
            for (var i = 0; i < 6; i++)
            {
                var bx = x + w * (0.3 + i * 0.08);
                s += Line(bx, cy - h * 0.22, bx + w * 0.03, cy, t.K, 1.5) + Line(bx, cy + h * 0.22, bx + w * 0.03, cy, t.K, 1.5);
            }
        }

        // The eye and the gill line are added last, so a coat cannot hide them.
        return s + Circle(x + w * 0.14, cy - h * 0.08, h * 0.07, "#ffffff", t.K, 1.5) + Circle(x + w * 0.14, cy - h * 0.08, h * 0.03, "#111111")
            + Path($"M{F(x + w * 0.24)} {F(cy - h * 0.24)}Q{F(x + w * 0.28)} {F(cy)} {F(x + w * 0.24)} {F(cy + h * 0.2)}", "none", t.K, 1.5);
    }

    /// <summary>
    /// The point at the left is where the tail would join the body, and the notch on the right is
    /// cut in to 0.8 of the size s.
    /// </summary>
    public static string Tail(double x, double y, double s, Tone t) =>
        Poly(t.B, t.K, x, y + s * 0.5, x + s, y, x + s * 0.8, y + s * 0.5, x + s, y + s);

    public static string Fillet(double x, double y, double w, double h) =>
        Path($"M{F(x)} {F(y + h * 0.5)}Q{F(x + w * 0.2)} {F(y)} {F(x + w * 0.8)} {F(y + h * 0.1)}Q{F(x + w)} {F(y + h * 0.5)} {F(x + w * 0.8)} {F(y + h * 0.9)}Q{F(x + w * 0.2)} {F(y + h)} {F(x)} {F(y + h * 0.5)}Z", P.Salmon.L, P.Salmon.K)
        + Path($"M{F(x + w * 0.2)} {F(y + h * 0.3)}Q{F(x + w * 0.3)} {F(y + h * 0.6)} {F(x + w * 0.2)} {F(y + h * 0.8)}M{F(x + w * 0.45)} {F(y + h * 0.2)}Q{F(x + w * 0.55)} {F(y + h * 0.5)} {F(x + w * 0.45)} {F(y + h * 0.85)}M{F(x + w * 0.7)} {F(y + h * 0.25)}Q{F(x + w * 0.78)} {F(y + h * 0.5)} {F(x + w * 0.7)} {F(y + h * 0.8)}", "none", P.Salmon.B, 2);

    /// <summary>
    /// Leaves a margin of 4 percent at the sides and 10 percent above and below. A drawing of 260
    /// by 100 gets a fish of 239.2 by 80 starting at (10.4, 10).
    /// </summary>
    public static string FriedIn(double w, double h) => Side(w * 0.04, h * 0.1, w * 0.92, h * 0.8, Fried);

    /// <summary>
    /// FriedIn, declared earlier, can rely on this value, because static fields are set before the
    /// first of them is read.
    /// </summary>
    public static readonly Tone Fried = new("#c88a36", "#a06a22", "#e8b060", "#5a3408");
    public static readonly Tone Silver = new("#9fb4c4", "#7890a4", "#cfdbe4", "#2e3f4c");
    public static readonly Tone Grilled = new("#b89060", "#8c6a40", "#d8b488", "#4a3014");
}

/// <summary>The stage's items: each icon and its display are one drawing at two sizes.</summary>
static class Items
{
    /// <summary>
    /// The shapes are passed as functions because Item draws each one twice. The fish share one box
    /// of 92 by 48, except the fillet, so their icons line up.
    /// </summary>
    public static void Draw(Pictures p)
    {
        Item(p, "s1_fish_1", 100, 100, () => Fish.Side(4, 26, 92, 48, Fish.Silver));
        Item(p, "s1_fish_2", 100, 100, () => Fish.Side(4, 26, 92, 48, P.Salmon));
        Item(p, "s1_fish_3", 100, 100, () => Fish.Side(4, 26, 92, 48, P.Salmon, "#f7d65a"));
        Item(p, "s1_fish_4", 100, 100, () => Fish.Side(4, 26, 92, 48, Fish.Fried));
        // The bones are passed by name so that the coat keeps its empty default.
        Item(p, "s1_fish_5", 100, 100, () => Fish.Side(4, 26, 92, 48, Fish.Grilled, bones: true));
        Item(p, "s1_fish_6", 100, 100, () => Fish.Fillet(10, 30, 80, 40));
        Item(p, "s1_egg", 100, 100, () => Egg(50, 52, 30, 40));
        Item(p, "s1_whisk", 60, 110, Whisk);
        Item(p, "s1_coin", 80, 80, () => Ball(40, 40, 34, P.Hay) + Circle(40, 40, 24, "none", P.Hay.S, 3) + Path("M34 28h12v24h-12z", P.Hay.S, P.Hay.K));
        Item(p, "s1_key", 60, 40, () => Circle(14, 20, 11, P.Hay.B, P.Hay.K) + Circle(14, 20, 4, "#00000000", P.Hay.K) + Rect(24, 17, 32, 6, P.Hay.B, P.Hay.K, 2) + Rect(44, 23, 5, 8, P.Hay.B, P.Hay.K) + Rect(51, 23, 4, 6, P.Hay.B, P.Hay.K));
        Item(p, "s1_fork", 100, 100, () => G("rotate(-30 50 50)", Rect(8, 46, 52, 8, P.Iron.L, P.Iron.K, 4), Path("M58 40H70L70 60H58Z", P.Iron.L, P.Iron.K), Rect(70, 40, 26, 4, P.Iron.L, P.Iron.K, 2), Rect(70, 48, 26, 4, P.Iron.L, P.Iron.K, 2), Rect(70, 56, 26, 4, P.Iron.L, P.Iron.K, 2)));
        Item(p, "s1_friednet", 100, 100, Net);
        // The key is drawn at 60 by 40, the size used in the hay, and enlarged to fit the square
        // icon. The scale applies before the shift, so its box fills the width and runs from y 30
        // to about 97.
        Item(p, "c2_hidden_key", 100, 100, () => G("translate(0 30) scale(1.6667)", HiddenKey(60, 40)));
    }

    private static void Item(Pictures p, string name, double w, double h, Func<string> draw)
    {
        p.Save(name, w, h, draw());
        // The longer side becomes 360, leaving a margin of 20 on a canvas of 400, and the shift
        // centres the shorter one. A whisk of 60 by 110 is scaled by 3.27 and moved to about
        // (101.8, 20); a square of 100 is scaled by 3.6 and moved to (20, 20). Both sizes must be
        // above zero.
        var scale = 360 / Math.Max(w, h);
        p.Save(name + "_observ", 400, 400, G($"translate({F(200 - w * scale / 2)} {F(200 - h * scale / 2)}) scale({F(scale)})", draw()));
    }

    /// <summary>
    /// The outline is wider below the centre than above, which gives the pointed top. It reaches
    /// exactly ry above the centre but about 0.96 of ry below it, because a curve stays short of
    /// its control points.
    /// </summary>
    public static string Egg(double cx, double cy, double rx, double ry) =>
        Path($"M{F(cx)} {F(cy - ry)}C{F(cx + rx * 0.9)} {F(cy - ry)} {F(cx + rx * 1.1)} {F(cy + ry * 0.4)} {F(cx + rx * 0.8)} {F(cy + ry * 0.7)}C{F(cx + rx * 0.5)} {F(cy + ry * 1.05)} {F(cx - rx * 0.5)} {F(cy + ry * 1.05)} {F(cx - rx * 0.8)} {F(cy + ry * 0.7)}C{F(cx - rx * 1.1)} {F(cy + ry * 0.4)} {F(cx - rx * 0.9)} {F(cy - ry)} {F(cx)} {F(cy - ry)}Z", P.Cream.B, P.Cream.K)
        + Path($"M{F(cx + rx * 0.7)} {F(cy)}Q{F(cx + rx * 0.6)} {F(cy + ry * 0.8)} {F(cx - rx * 0.2)} {F(cy + ry * 0.86)}", "none", P.Cream.S, Math.Max(2, rx * 0.2))
        + Ell(cx - rx * 0.35, cy - ry * 0.4, rx * 0.2, ry * 0.14, "#ffffff");

    private static string Whisk()
    {
        var s = Rect(24, 60, 12, 46, P.Oak.B, P.Oak.K, 5) + Rect(27, 64, 4, 36, P.Oak.L, "none", 2);
        // The wires are nested loops from the handle at (30, 62) to the tip at (30, 4), where k
        // sets how far they bulge. The widest comes last and reaches 18.75 either side of the
        // middle.
        foreach (var k in new[] { 0.35, 0.65, 1.0 })
        {
            s += Path($"M30 62C{F(30 - 26 * k)} 40 {F(30 - 24 * k)} 4 30 4C{F(30 + 24 * k)} 4 {F(30 + 26 * k)} 40 30 62", "none", P.Iron.K, 4)
                + Path($"M30 62C{F(30 - 26 * k)} 40 {F(30 - 24 * k)} 4 30 4C{F(30 + 24 * k)} 4 {F(30 + 26 * k)} 40 30 62", "none", P.Iron.L, 2);
        }

        return s;
    }

    /// <summary>A hand net: a wooden handle and a mesh bag hung from its hoop.</summary>
    private static string Net()
    {
        var s = Line(58, 52, 96, 94, P.Oak.K, 9) + Line(58, 52, 96, 94, P.Oak.B, 5);
        // The clip path repeats the outline of the bag drawn next, so a change of shape has to be
        // made in both. The id is unique within one drawing; two nets in the same drawing would
        // define it twice.
        s += "<defs><clipPath id=\"bag\"><path d=\"M10 30C8 62 30 84 48 72C66 60 62 38 60 30Z\"/></clipPath></defs>";
        s += Path("M10 30C8 62 30 84 48 72C66 60 62 38 60 30Z", "#eef3f5", P.Iron.K);
        var mesh = "";
        for (var i = 0; i < 7; i++)
        {
            // The mesh lines run past the bag on purpose and are cut to its shape by the clip
            // group, which saves working out where each should end.
            mesh += Line(4 + i * 9, 26, 14 + i * 7, 84, P.Iron.S, 1.5) + Line(4, 38 + i * 7, 66, 34 + i * 7, P.Iron.S, 1.5);
        }

        s += $"<g clip-path=\"url(#bag)\">{mesh}</g>";
        // The hoop is added last, without a fill, so its front lies over the mesh while the net
        // still shows through it.
        return s + Ell(35, 30, 25, 10, "none", P.Iron.K, 4) + Ell(35, 30, 25, 10, "none", P.Iron.L, 2);
    }

    /// <summary>The chapter's secret key: a silver key with a green stone in its bow.</summary>
    public static string HiddenKey(double w, double h) =>
        Path($"M{F(w * 0.05)} {F(h * 0.5)}L{F(w * 0.2)} {F(h * 0.1)}L{F(w * 0.38)} {F(h * 0.5)}L{F(w * 0.2)} {F(h * 0.9)}Z", "#d4dde4", "#3e4a54")
        + Circle(w * 0.21, h * 0.5, h * 0.14, P.Leaf.B, P.Leaf.K, 1.5)
        + Rect(w * 0.36, h * 0.42, w * 0.58, h * 0.16, "#d4dde4", "#3e4a54", 2)
        + Rect(w * 0.76, h * 0.56, w * 0.08, h * 0.24, "#d4dde4", "#3e4a54") + Rect(w * 0.86, h * 0.56, w * 0.07, h * 0.16, "#d4dde4", "#3e4a54");
}

/// <summary>Seven-segment digits for the keypad's screen.</summary>
static class Segments
{
    /// <summary>
    /// The position in the array is the digit, and each letter names a lit bar: a top, b upper
    /// right, c lower right, d bottom, e lower left, f upper left, g middle. The order of letters
    /// within an entry does not matter.
    /// </summary>
    private static readonly string[] Lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    /// <summary>
    /// Takes a digit from 0 to 9; another number would fall outside the table and throw. Bars are a
    /// fifth of the width thick: at 36 by 56 that is 7.2, and the digit 1 becomes two bars at x +
    /// 28.8, each 23.68 high, meeting at half the height.
    /// </summary>
    public static string Digit(int d, double x, double y, double w, double h, string ink)
    {
        var t = w * 0.2;
        var half = h / 2;
        var s = "";
        foreach (var seg in Lit[d])
        {
            // The last arm draws the middle bar, which is how g is handled; a stray letter in the
            // table would also end up there without an error.
            s += seg switch
            {
                'a' => Rect(x + t, y, w - 2 * t, t, ink, "none", t / 2),
                'b' => Rect(x + w - t, y + t * 0.6, t, half - t * 0.6, ink, "none", t / 2),
                'c' => Rect(x + w - t, y + half, t, half - t * 0.6, ink, "none", t / 2),
                'd' => Rect(x + t, y + h - t, w - 2 * t, t, ink, "none", t / 2),
                'e' => Rect(x, y + half, t, half - t * 0.6, ink, "none", t / 2),
                'f' => Rect(x, y + t * 0.6, t, half - t * 0.6, ink, "none", t / 2),
                _ => Rect(x + t, y + half - t / 2, w - 2 * t, t, ink, "none", t / 2),
            };
        }

        return s;
    }
}
