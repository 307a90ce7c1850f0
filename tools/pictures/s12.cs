/*
 * Builds a set of SVG pictures as text and saves them under fixed names and sizes. The top-level
 * code creates one Pictures object and passes it to Courtyard, Barn, Popups and Items in turn,
 * then reads its count. Shape methods return SVG markup as strings, and callers join the strings
 * back to front, because SVG paints later elements over earlier ones. P holds the shared colours
 * and Parts the shapes several rooms need, while close-ups and icons also reuse shapes from
 * Courtyard, Barn and Items. Irregular shapes such as straw and ivy take their scatter from
 * integer seeds and loop counters, so a rerun gives the same shapes.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:property EnforceCodeStyleInBuild=false
#:property GenerateDocumentationFile=false
#:include SceneKit.cs
#:include PlateKit.cs

// Draws stage 12's pictures (the courtyard and the barn) into its pictures folder.
// Run from the repository's root: dotnet run tools/pictures/s12.cs
using System.Globalization;
using System.Text;
using static Svg;
using static PlateKit;

// Interpolated strings format numbers with the current culture, and SVG needs a point as its
// decimal mark, so this is set before the first drawing is built.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
// The path is relative to the working directory, which is why the tool has to be started from the
// repository's root.
var pictures = new Pictures("src/Game/stages/s12/pictures");
Courtyard.Draw(pictures);
Barn.Draw(pictures);
Popups.Draw(pictures);
Items.Draw(pictures);
// The count is read after the four Draw calls, so it covers the whole run.
Console.WriteLine($"{pictures.Count} drawings written");

/// <summary>The stage's palette: a stone courtyard grown with ivy, and a weathered barn.</summary>
static class P
{
    /// <summary>
    /// Each tone lists four colours in the same order: a middle shade, a darker one, a lighter one
    /// and a very dark one. Drawings pick from a tone by role, so a new tone has to keep this order
    /// or its light and dark areas swap.
    /// </summary>
    public static readonly Tone Stone = new("#b9b2a4", "#9a9284", "#d6d0c4", "#57524a");
    public static readonly Tone Wood = new("#9a6b43", "#7a5231", "#b98a5e", "#3f2814");
    public static readonly Tone Ivy = new("#5f9a3e", "#467a2b", "#8cc268", "#1f3f12");
    public static readonly Tone Iron = new("#545b63", "#3e444a", "#7f8890", "#1b1e22");
    public static readonly Tone Brass = new("#c8a040", "#a07d26", "#e8cc7a", "#5a4410");
    public static readonly Tone Wax = new("#f2ead2", "#d8ccaa", "#fffaf0", "#6e6446");
    public static readonly Tone Glass = new("#a9d4e8", "#7ab4d0", "#dff0f8", "#2c5870");
    public static readonly Tone Red = new("#d83a30", "#a82820", "#f07a70", "#5a100c");
    public static readonly Tone Blue = new("#2f6fd0", "#2050a0", "#70a0f0", "#0e2450");
    public static readonly Tone Yellow = new("#f2c81e", "#c29a0a", "#f8e070", "#5e4a00");
}

/// <summary>Writes each drawing as its own SVG file.</summary>

/// <summary>Things drawn the same way in several pictures.</summary>
static class Parts
{
    /// <summary>A plank door in its frame; open, the leaf stands against the hinge side and the light beyond shows.</summary>
    public static string Door(double w, double h, Tone leaf, string beyond, bool open, bool cross, Tone frame)
    {
        // The inner rectangle is inset 12 at the sides and top but runs down to the full height h,
        // so the frame has no sill and the doorway meets the ground.
        var s = Block(0, 0, w, h, frame, 2) + Rect(12, 12, w - 24, h - 12, frame.K);
        if (open)
        {
            // An open door is finished inside this branch and returns early, so the planks, the
            // cross boards and the handle below belong to the closed door, and the cross argument
            // changes nothing when open is true.
            s += Rect(14, 14, w - 28, h - 14, beyond) + Faded(0.25, Rect(14, h - 50, w - 28, 36, "#000000"));
            // The leaf is seen nearly edge on: it covers 26% of the width and is shorter on its
            // far side. With w = 200 it runs from x = 188 to x = 136, starting at y = 8 near the
            // frame and at y = 34 at the far edge.
            s += Poly(leaf.S, leaf.K, w - 12, 8, w - 12 - w * 0.26, 34, w - 12 - w * 0.26, h - 12, w - 12, h);
            return s + Poly(leaf.L, "none", w - 20, 22, w - 26 - w * 0.1, 30, w - 26 - w * 0.1, h - 30, w - 20, h - 20);
        }

        s += Block(14, 14, w - 28, h - 14, leaf, 2);
        // The inner width is cut into four planks by three lines. With w = 200 the step is 43,
        // giving lines at 57, 100 and 143; the next value, 186, fails x < 180, so no line lands on
        // the right edge.
        for (var x = 14 + (w - 28) / 4; x < w - 20; x += (w - 28) / 4)
        {
            s += Line(x, 18, x, h - 4, leaf.S, 3);
        }

        if (cross)
        {
            // Two level boards are painted first, then two diagonals that are mirror images about
            // the door's centre: 18 pairs with w - 18, and w - 36 with 36. The diagonals end at y
            // = 62 and y = h - 64, close to the inner edges of the level boards, so changing a
            // board's position means changing both paths.
            s += Rect(14, 40, w - 28, 22, P.Wax.B, leaf.K, 2) + Rect(14, h - 62, w - 28, 22, P.Wax.B, leaf.K, 2)
                + Path($"M18 {F(h - 64)}L{F(w - 36)} 62H{F(w - 16)}L38 {F(h - 64)}Z", P.Wax.B, leaf.K)
                + Path($"M{F(w - 18)} {F(h - 64)}L36 62H16L{F(w - 38)} {F(h - 64)}Z", P.Wax.B, leaf.K);
        }

        return s + Rect(w - 44, h * 0.5 - 26, 12, 52, P.Iron.B, P.Iron.K, 5);
    }

    /// <summary>A heap of straw: a ragged dome on a flat bottom, with strands in its shade and highlight.</summary>
    public static string Hay(double cx, double by, double w, double h, int seed)
    {
        // The outline starts at the bottom left corner, goes over the top in 25 points and is
        // closed along the flat bottom. The point (cx, by) is the middle of that bottom edge, so
        // callers place a heap by where it rests.
        var d = new StringBuilder($"M{F(cx - w / 2)} {F(by)}");
        const int points = 24;
        for (var i = 0; i <= points; i++)
        {
            var a = Math.PI * i / points;
            // Even points stay on the smooth curve and odd ones are pulled in to between 0.88 and
            // 0.97 of it, which makes the ragged edge. With seed = 2 and i = 1, 79 % 7 is 2,
            // giving 0.91.
            var rag = i % 2 == 0 ? 1.0 : 0.88 + (((seed * 31) + (i * 17)) % 7) * 0.015;
            // This is the radius of a curve with exponent 3, which is fuller at the shoulders than
            // an ellipse. At 45 degrees it gives about 1.12, so the point lies 0.79 of the half
            // width out, where an ellipse would have 0.71.
            var r = rag * Math.Pow(Math.Pow(Math.Abs(Math.Cos(a)), 3) + Math.Pow(Math.Sin(a), 3), -1.0 / 3);
            // Both limits keep the outline inside the box of w by h: the sideways reach is capped
            // at half the width and the height factor at 1. The 1e-6 keeps the division finite at
            // the top of the heap, where the cosine is practically zero.
            d.Append('L').Append(F(cx - Math.Cos(a) * w / 2 * Math.Min(r, 1.0 / Math.Max(Math.Abs(Math.Cos(a)), 1e-6)))).Append(' ').Append(F(by - Math.Sin(a) * h * Math.Min(r, 1)));
        }

        var s = Path(d.Append('Z').ToString(), P.Brass.L, P.Brass.K) + Ell(cx + w * 0.06, by - h * 0.28, w * 0.38, h * 0.24, P.Brass.B);
        for (var i = 0; i < 14; i++)
        {
            // Multiplying by 37 and taking the remainder of 97 scatters the strands without a
            // random generator. Since 97 is prime, the 14 strands get 14 different positions,
            // within 0.4 of the width on either side of the centre. The product starts with a
            // double, so the division by 97 keeps its fraction.
            var x = cx - w * 0.4 + (w * 0.8 * (((seed + i) * 37) % 97) / 97);
            // Strands start between 0.1 and just under 0.7 of the height, which keeps their lower
            // ends off the bottom edge and the crest.
            var y = by - h * (0.1 + 0.6 * (((seed * 3 + i) * 53) % 89) / 89);
            s += Line(x, y, x + ((i % 2 == 0) ? 16 : -14), y - 8, i % 3 == 0 ? "#fff2c0" : P.Brass.S, 3);
        }

        return s;
    }

    /// <summary>
    /// The shaft is drawn first so that the flat head covers its top end. The point (x, y) lies
    /// just below the head, and s scales the whole nail: at (50, 20) with s = 90 it reaches from
    /// the head at 15.5 down to 78.5.
    /// </summary>
    public static string Nail(double x, double y, double s) =>
        Rect(x - s * 0.1, y - s * 0.05, s * 0.2, s * 0.7, P.Iron.L, P.Iron.K, 1) + Ell(x, y - s * 0.05, s * 0.32, s * 0.12, P.Iron.B, P.Iron.K);

    /// <summary>
    /// The dark dot has a quarter of the head's radius, so the same mark shows on small cabinet
    /// nails and on the large ones in close-ups.
    /// </summary>
    public static string NailHead(double cx, double cy, double r) => Ball(cx, cy, r, P.Iron) + Circle(cx, cy, r * 0.25, P.Iron.K);

    /// <summary>A pendant: a brass disc with its animal in relief.</summary>
    public static string Pendant(double cx, double cy, double r, string animal) =>
        Ball(cx, cy, r, P.Brass) + Circle(cx, cy, r * 0.78, P.Brass.S, P.Brass.K, Math.Max(1.5, r * 0.04)) + Animal(cx, cy, r * 0.66, animal);

    /// <summary>
    /// Coordinates are fractions of r around (cx, cy), so one set of figures serves small items and
    /// large pendants. Line widths have a lower limit instead: on a pendant of radius 22, r is
    /// 14.52 and the snake's tongue would be 0.87 wide, so it is raised to 1. The worm is the
    /// default arm, which means a misspelt name draws a worm and raises no error.
    /// </summary>
    public static string Animal(double cx, double cy, double r, string animal)
    {
        var ink = P.Wood.K;
        return animal switch
        {
            "hawk" => Path($"M{F(cx)} {F(cy - r * 0.15)}C{F(cx - r * 0.4)} {F(cy - r * 0.7)} {F(cx - r * 0.8)} {F(cy - r * 0.5)} {F(cx - r)} {F(cy - r * 0.55)}C{F(cx - r * 0.7)} {F(cy - r * 0.1)} {F(cx - r * 0.4)} {F(cy + r * 0.05)} {F(cx - r * 0.12)} {F(cy + r * 0.15)}L{F(cx - r * 0.25)} {F(cy + r * 0.8)}L{F(cx)} {F(cy + r * 0.6)}L{F(cx + r * 0.25)} {F(cy + r * 0.8)}L{F(cx + r * 0.12)} {F(cy + r * 0.15)}C{F(cx + r * 0.4)} {F(cy + r * 0.05)} {F(cx + r * 0.7)} {F(cy - r * 0.1)} {F(cx + r)} {F(cy - r * 0.55)}C{F(cx + r * 0.8)} {F(cy - r * 0.5)} {F(cx + r * 0.4)} {F(cy - r * 0.7)} {F(cx)} {F(cy - r * 0.15)}Z", ink)
                + Circle(cx, cy - r * 0.3, r * 0.18, ink),
            "snake" => Path($"M{F(cx - r * 0.8)} {F(cy + r * 0.5)}C{F(cx - r * 0.4)} {F(cy + r * 0.9)} {F(cx)} {F(cy + r * 0.1)} {F(cx - r * 0.2)} {F(cy - r * 0.1)}C{F(cx - r * 0.5)} {F(cy - r * 0.4)} {F(cx - r * 0.1)} {F(cy - r * 0.9)} {F(cx + r * 0.4)} {F(cy - r * 0.55)}", "none", ink, Math.Max(2, r * 0.22))
                + Ell(cx + r * 0.55, cy - r * 0.5, r * 0.24, r * 0.16, ink) + Line(cx + r * 0.78, cy - r * 0.5, cx + r, cy - r * 0.42, P.Red.B, Math.Max(1, r * 0.06)),
            "frog" => Ell(cx, cy + r * 0.15, r * 0.7, r * 0.5, ink) + Circle(cx - r * 0.4, cy - r * 0.35, r * 0.22, ink) + Circle(cx + r * 0.4, cy - r * 0.35, r * 0.22, ink)
                + Circle(cx - r * 0.4, cy - r * 0.38, r * 0.09, P.Brass.L) + Circle(cx + r * 0.4, cy - r * 0.38, r * 0.09, P.Brass.L)
                + Path($"M{F(cx - r * 0.6)} {F(cy + r * 0.5)}L{F(cx - r * 0.95)} {F(cy + r * 0.8)}M{F(cx + r * 0.6)} {F(cy + r * 0.5)}L{F(cx + r * 0.95)} {F(cy + r * 0.8)}", "none", ink, Math.Max(2, r * 0.14)),
            _ => Path($"M{F(cx - r * 0.85)} {F(cy + r * 0.2)}Q{F(cx - r * 0.55)} {F(cy - r * 0.5)} {F(cx - r * 0.25)} {F(cy + r * 0.2)}T{F(cx + r * 0.35)} {F(cy + r * 0.2)}T{F(cx + r * 0.8)} {F(cy - r * 0.1)}", "none", ink, Math.Max(2, r * 0.24))
                + Circle(cx + r * 0.82, cy - r * 0.14, r * 0.16, ink),
        };
    }

    /// <summary>
    /// The white glint sits up and to the left of the centre and scales with r, so gate balls, item
    /// icons and the ball in the fish's mouth share one look.
    /// </summary>
    public static string BallShape(double cx, double cy, double r, Tone t) => Ball(cx, cy, r, t) + Ell(cx - r * 0.3, cy - r * 0.38, r * 0.18, r * 0.12, "#ffffff");

    /// <summary>A wooden bucket with iron hoops; its water, crack, nail holes or nails show when asked.</summary>
    public static string Bucket(double x, double y, double w, double h, bool water, bool crack, bool holes, bool nails)
    {
        // The body narrows towards the foot: the rim spans the full width at 0.12 of the height,
        // and the base is inset 12% on each side. The details below use the same fractions of w
        // and h, so the bucket keeps its shape at other sizes.
        var s = Path($"M{F(x)} {F(y + h * 0.12)}L{F(x + w * 0.12)} {F(y + h)}H{F(x + w * 0.88)}L{F(x + w)} {F(y + h * 0.12)}Z", P.Wood.B, P.Wood.K);
        for (var i = 1; i < 5; i++)
        {
            // Each stave line moves inward on its way down to follow the taper. For a bucket 88
            // wide, the first line starts 17.6 from the left edge and ends 22.88 from it.
            s += Line(x + w * i / 5, y + h * 0.14, x + w * (0.1 + 0.8 * i / 5), y + h - 2, P.Wood.S, 2);
        }

        s += Rect(x + w * 0.03, y + h * 0.28, w * 0.94, h * 0.08, P.Iron.B, P.Iron.K, 1) + Rect(x + w * 0.1, y + h * 0.78, w * 0.8, h * 0.08, P.Iron.B, P.Iron.K, 1);
        // The ellipse for the mouth comes after the staves and hoops so that it covers the body's
        // straight top edge. Its colour alone tells a full bucket from an empty one, apart from
        // the glint added next.
        s += Ell(x + w / 2, y + h * 0.12, w / 2, h * 0.1, water ? P.Glass.B : "#3a2612", P.Wood.K);
        if (water)
        {
            s += Ell(x + w * 0.4, y + h * 0.1, w * 0.18, h * 0.03, P.Glass.L);
        }

        if (crack)
        {
            // The crack runs from 0.38 to 0.76 of the height, which fits between the hoops: the
            // upper one ends at 0.36 and the lower one starts at 0.78.
            s += Path($"M{F(x + w * 0.5)} {F(y + h * 0.38)}L{F(x + w * 0.44)} {F(y + h * 0.5)}L{F(x + w * 0.56)} {F(y + h * 0.6)}L{F(x + w * 0.48)} {F(y + h * 0.76)}", "none", "#1a0e04", Math.Max(2, w * 0.03));
        }

        if (holes)
        {
            s += Circle(x + w * 0.3, y + h * 0.55, w * 0.05, "#1a0e04") + Circle(x + w * 0.7, y + h * 0.55, w * 0.05, "#1a0e04");
        }

        if (nails)
        {
            // The nails use the same two centres as the holes and a slightly larger radius, 0.06
            // of the width against 0.05, so a nail covers its hole completely. Move both pairs
            // together.
            s += NailHead(x + w * 0.3, y + h * 0.55, w * 0.06) + NailHead(x + w * 0.7, y + h * 0.55, w * 0.06);
        }

        // The handle rises above y: the curve's control point is 0.4 of the height over it, and
        // the curve itself peaks at 0.14. A bucket 82 high placed at y = 24 therefore has its
        // handle's top at about 12.5, and callers should leave that room.
        return s + Path($"M{F(x + w * 0.1)} {F(y + h * 0.12)}Q{F(x + w / 2)} {F(y - h * 0.4)} {F(x + w * 0.9)} {F(y + h * 0.12)}", "none", P.Iron.K, Math.Max(2, w * 0.03));
    }
}

/// <summary>Room 1: the courtyard, its gate, the ivied wall, the mirror, the cabinet and the barn door.</summary>
static class Courtyard
{
    /// <summary>
    /// The second and third arguments of Save are the picture's width and height, and the drawings
    /// that follow are made in those units. Pictures that show two states of one thing share a size
    /// or keep the same distance from their bottom edge, so swapping them does not make the thing
    /// jump.
    /// </summary>
    public static void Draw(Pictures p)
    {
        p.Save("s12_room1_back", 3200, 1478, Back());
        p.Save("s2_gate", 300, 600, Gate(false));
        p.Save("s2_gate_open", 300, 600, Gate(true));
        p.Save("s2_gate_ball_red", 50, 50, Parts.BallShape(25, 25, 21, P.Red));
        p.Save("s2_gate_ball_blue", 50, 50, Parts.BallShape(25, 25, 21, P.Blue));
        p.Save("s2_gate_ball_yellow", 50, 50, Parts.BallShape(25, 25, 21, P.Yellow));

        p.Save("s2_tool_chest_closed", 260, 120, ToolChest(false));
        p.Save("s2_tool_chest_open", 260, 150, ToolChest(true));

        p.Save("s2_terrace_wall", 300, 300, Bricks(300, 300));
        p.Save("s2_terrace_ivy", 300, 300, Ivy(0, 0, 300, 300, 3));
        // The transforms apply from right to left: the hammer's 100 by 100 drawing is centred on
        // the origin, shrunk to 0.7, turned 20 degrees and moved to (40, 44). HammerShape already
        // turns itself by 40 degrees the same way, so it hangs at 60 in total.
        p.Save("s2_terrace_hammer", 80, 80, Circle(40, 8, 4, P.Iron.K), G("translate(40 44) rotate(-20) scale(0.7) translate(-50 -50)", Items.HammerShape()));
        p.Save("s2_terrace_keyhole", 40, 50, Keyhole(40, 50));
        p.Save("s2_terrace_key", 40, 50, Keyhole(40, 50), TurnedKey(40, 50));
        p.Save("s2_low_door", 200, 360, Parts.Door(200, 360, P.Wood, "#1e1a14", false, false, P.Stone), Rect(60, 24, 80, 10, P.Iron.B, P.Iron.K, 3));
        p.Save("s2_low_door_open", 200, 360, Parts.Door(200, 360, P.Wood, "#d8ecc0", true, false, P.Stone), Path("M14 250Q80 220 186 240V360H14Z", P.Ivy.B));

        // The flowers come first, so the vase's rim, which spans y = 56 to 64, hides the stems'
        // lower ends at y = 62. The broken state leaves them out because Vase draws its own fallen
        // stems.
        p.Save("s2_flower_vase", 100, 140, Flowers(50, 62), Vase(50, 140, false));
        p.Save("s2_flower_vase_broken", 100, 140, Vase(50, 140, true));

        p.Save("s2_mirror", 260, 320, MirrorFrame(260, 320), MirrorGlass(30, 30, 200, 260));
        // The order matters: the dark backing fills the opening of the frame, the works lie on it,
        // and the shards come last because they still sit in front at the corners.
        p.Save("s2_mirror_broken", 260, 320, MirrorFrame(260, 320), Rect(30, 30, 200, 260, P.Wood.K), MirrorWorks(30, 30, 200, 260), Shards(30, 30, 200, 260));
        p.Save("s2_mirror_open", 260, 320, MirrorFrame(260, 320), Rect(30, 30, 200, 260, "#1e150c", P.Wood.K), Rect(46, 200, 168, 10, P.Wood.S, P.Wood.K, 2),
            Poly(P.Glass.S, P.Glass.K, 228, 30, 258, 12, 258, 308, 228, 290));

        p.Save("s2_candle_holder", 70, 90, CandleHolder());
        // The ellipse is filled through url(#flame), so that id has to match the gradient's name.
        // The candle starts at y = 34 because its flame reaches 34 above the wax, touching the
        // picture's top edge, while its foot ends at 34 + 76 = 110, the bottom edge.
        p.Save("s2_candle_lit", 50, 110, Gradient("flame", "#fff6c0", "#ffb030", 0.9), Ell(25, 20, 24, 20, "url(#flame)"), Candle(14, 34, 22, 76, lit: true));
        p.Save("s2_carving_lit", 220, 90, Gradient("glow", "#fff1c8", "#f0c060", 0.95), Ell(110, 60, 120, 60, "url(#glow)"),
            Rect(8, 8, 204, 74, "none", P.Stone.K, 6, 3), Rect(14, 14, 192, 62, "#f4e4bc", "none", 4), CaptionPlace(16, 16, 188, 58, "#f4e4bc"));

        p.Save("s2_cabinet", 260, 360, Cabinet(260, 360));
        // The top board, body and legs repeat the measures Cabinet gives for 260 by 360, for
        // example a body 260 - 16 = 244 wide and 360 - 44 = 316 high. A change to Cabinet's
        // outline has to be made here too, or the closed and open pictures stop matching.
        p.Save("s12_cabinet_open", 260, 360, Block(0, 0, 260, 24, P.Wood, 3), Block(8, 20, 244, 316, P.Wood, 3), Rect(22, 32, 216, 290, "#2a1a0c", P.Wood.K, 3),
            Rect(22, 210, 216, 10, P.Wood.S, P.Wood.K, 2), Poly(P.Wood.S, P.Wood.K, 22, 32, 0, 46, 0, 310, 22, 322), Poly(P.Wood.S, P.Wood.K, 238, 32, 260, 46, 260, 310, 238, 322),
            Rect(18, 336, 22, 24, P.Wood.S, P.Wood.K, 2), Rect(220, 336, 22, 24, P.Wood.S, P.Wood.K, 2));
        // This picture has the cabinet's size but holds nothing except the two boards and their
        // nails, so it can lie over the closed cabinet. Each nail sits at its board's centre: 84 +
        // 46 = 130 across, and 62 + 13 = 75 or 252 + 13 = 265 down.
        p.Save("s2_cabinet_nails", 260, 360, Block(84, 62, 92, 26, P.Wood, 3), Block(84, 252, 92, 26, P.Wood, 3),
            Parts.NailHead(130, 75, 9), Parts.NailHead(130, 265, 9));
        p.Save("s2_cabinet_rake", 60, 200, Items.RakeShape(60, 200));
        p.Save("s2_cabinet_pendant", 50, 50, Parts.Pendant(25, 25, 22, "hawk"));

        p.Save("s2_barn_door", 200, 560, Parts.Door(200, 560, P.Red, "#4a3a24", false, true, P.Wood));
        p.Save("s2_barn_door_open", 200, 560, Parts.Door(200, 560, P.Red, "#6a5030", true, true, P.Wood), Parts.Hay(100, 540, 140, 70, 2));
    }

    /// <summary>The courtyard: sky over a stone wall, the barn's red front on the right, flagstones underfoot.</summary>
    private static string Back()
    {
        var s = Rect(0, 0, 3200, 1478, "#bfe0f0") + Ell(600, 160, 180, 50, "#ffffff") + Ell(760, 140, 120, 40, "#ffffff") + Ell(2000, 200, 160, 44, "#ffffff");
        s += Rect(0, 330, 2360, 780, P.Stone.B);
        // One row of blocks is built here, stored once under an id and repeated with use elements,
        // which keeps the file small. The row is longer than the wall, and the barn front painted
        // later covers the surplus on the right.
        var blocks = "";
        for (var x = 0.0; x < 2480; x += 120)
        {
            blocks += Rect(x + 3, 3, 114, 64, "none", P.Stone.S, 6, 3) + Rect(x + 8, 8, 70, 8, P.Stone.L, "none", 4);
        }

        s += $"<defs><g id=\"blocks\">{blocks}</g></defs>";
        var row = 0;
        for (var y = 330.0; y < 1100; y += 70, row++)
        {
            // Odd rows move left by half a block, so the upright joints do not line up. Bricks
            // repeats this pattern with the same start of 330, row height of 70 and block width of
            // 120, so these numbers have to change together.
            s += $"<use href=\"#blocks\" transform=\"translate({(row % 2 == 0 ? 0 : -60)} {F(y)})\"/>";
        }

        s += Rect(0, 310, 2360, 30, P.Stone.L, P.Stone.K, 4);
        s += Poly(P.Red.S, P.Red.K, 2300, 300, 2800, 60, 3260, 300) + Rect(2340, 290, 900, 820, P.Red.B, P.Red.K);
        for (var x = 2380.0; x < 3200; x += 60)
        {
            s += Line(x, 300, x, 1100, P.Red.S, 3);
        }

        s += Rect(2400, 500, 240, 590, P.Wood.K, "none", 4) + Rect(2880, 500, 200, 160, P.Wax.B, P.Wood.K, 4) + Line(2980, 500, 2980, 660, P.Wood.K, 4) + Line(2880, 580, 3080, 580, P.Wood.K, 4);
        s += Rect(1835, 480, 250, 130, P.Stone.S, P.Stone.K, 8) + Rect(1850, 494, 220, 102, P.Stone.B, "none", 6);
        s += Rect(0, 1100, 3200, 378, P.Stone.S);
        var flags = "";
        // The row runs past the picture's width of 3200 because odd rows are shifted left by 90.
        // Stopping at 3200 would make 3060 the last start, and a shifted row would then end at
        // 3060 + 180 - 90 = 3150, leaving a strip without flags.
        for (var x = 0.0; x < 3300; x += 180)
        {
            flags += Rect(x + 4, 4, 172, 72, P.Stone.B, P.Stone.K, 10, 2);
        }

        s += $"<defs><g id=\"flags\">{flags}</g></defs>";
        row = 0;
        for (var y = 1100.0; y < 1478; y += 80, row++)
        {
            s += $"<use href=\"#flags\" transform=\"translate({(row % 2 == 0 ? 0 : -90)} {F(y)})\"/>";
        }

        // The line is drawn after the paving so that the edge where wall and barn meet the ground
        // stays crisp; both reach 10 below it and are covered by the ground.
        s += Line(0, 1100, 3200, 1100, P.Stone.K, 4);
        return s + Ivy(240, 340, 200, 260, 17);
    }

    /// <summary>A wrought-iron gate of two leaves between stone posts; its middle bar holds the three ball sockets.</summary>
    private static string Gate(bool open)
    {
        // The stone posts are shared by both states and leave an opening from x = 40 to x = 260,
        // which the code below fills.
        var s = Block(0, 20, 40, 580, P.Stone, 3) + Block(260, 20, 40, 580, P.Stone, 3) + Rect(-2, 8, 44, 20, P.Stone.L, P.Stone.K, 3) + Rect(258, 8, 44, 20, P.Stone.L, P.Stone.K, 3);
        if (open)
        {
            s += Rect(40, 60, 220, 540, "#cfe6b4") + Path("M40 420Q150 380 260 420V600H40Z", P.Ivy.B) + Path("M110 600L140 420H160L190 600Z", P.Stone.L);
            s += Poly("none", P.Iron.K, 40, 40, 90, 80, 90, 560, 40, 600) + Poly("none", P.Iron.K, 260, 40, 210, 80, 210, 560, 260, 600);
            for (var i = 1; i < 4; i++)
            {
                // The bars follow the slanted edges of the swung leaves. An edge drops 40 over 50
                // across, which is about 10 for each step of 12, so the bars end on the outline at
                // top and bottom.
                s += Line(40 + i * 12, 40 + i * 10, 40 + i * 12, 600 - i * 10, P.Iron.K, 4) + Line(260 - i * 12, 40 + i * 10, 260 - i * 12, 600 - i * 10, P.Iron.K, 4);
            }

            // The open gate shows the middle bar plain, without the sockets, and returns before
            // the closed leaves are drawn.
            return s + Rect(140, 80, 20, 220, P.Iron.S, P.Iron.K, 4);
        }

        // The same curve is stroked twice, wide and dark and then narrow and light, which gives an
        // outlined rod with a shine. The sconce's arm, the fish bones and the shears' handles are
        // made the same way.
        s += Path("M40 90Q150 10 260 90", "none", P.Iron.K, 8) + Path("M40 90Q150 10 260 90", "none", P.Iron.L, 3);
        for (var x = 58; x < 260; x += 26)
        {
            // The bar tops follow half a sine wave that is zero at both posts. At x = 58 the top
            // is about 75, and near the middle about 31, roughly 20 above the arch there, so the
            // points stand clear of it.
            var top = 90 - 60 * Math.Sin(Math.PI * (x - 40) / 220);
            s += Line(x, top, x, 590, P.Iron.K, 7) + Line(x - 1, top + 4, x - 1, 586, P.Iron.L, 2) + Poly(P.Iron.B, P.Iron.K, x - 7, top + 2, x, top - 16, x + 7, top + 2);
        }

        s += Rect(40, 130, 220, 14, P.Iron.B, P.Iron.K, 3) + Rect(40, 520, 220, 14, P.Iron.B, P.Iron.K, 3) + Line(150, 36, 150, 590, P.Iron.K, 10);
        s += Rect(126, 70, 48, 220, P.Iron.B, P.Iron.K, 8);
        // Each socket's ring is painted in the colour of the ball it takes: red, blue and yellow from the top.
        foreach (var (y, ring) in new[] { (100, P.Red), (180, P.Blue), (260, P.Yellow) })
        {
            // The dark hole has radius 18 and the coloured ring reaches 26. The gate's ball
            // pictures have radius 21, so at the same scale a ball hides the hole and leaves a rim
            // of the ring visible.
            s += Circle(150, y, 26, ring.B, ring.K, 3) + Circle(150, y, 18, "#17191c");
        }

        return s + Circle(120, 420, 10, P.Brass.B, P.Brass.K);
    }

    /// <summary>A red steel tool chest with a carry handle and latches; open, its lid stands up over a tray of tools.</summary>
    private static string ToolChest(bool open)
    {
        if (!open)
        {
            // The closed chest's body ends at 116 in a picture 120 high, and the open one's at 146
            // in one 150 high. Both stand 4 above the bottom edge, so the two pictures have to be
            // lined up by their bottoms.
            return Rect(100, 0, 60, 14, "none", P.Iron.K, 6, 5) + Block(6, 12, 248, 30, P.Red, 5) + Block(6, 40, 248, 76, P.Red, 5)
                + Rect(40, 34, 22, 16, P.Iron.L, P.Iron.K, 2) + Rect(198, 34, 22, 16, P.Iron.L, P.Iron.K, 2) + Rect(20, 66, 220, 6, P.Red.S);
        }

        return Poly(P.Red.S, P.Red.K, 16, 4, 244, 4, 254, 40, 6, 40) + Rect(26, 12, 208, 20, P.Red.B, "none", 3)
            + Rect(6, 42, 248, 30, "#2a1c18", P.Red.K, 4)
            + G("translate(40 40) rotate(-8)", Rect(0, 0, 70, 10, P.Iron.L, P.Iron.K, 3), Circle(74, 5, 10, "none", P.Iron.K, 5))
            + Rect(150, 30, 12, 24, P.Yellow.B, P.Yellow.K, 3) + Rect(154, 22, 4, 10, P.Iron.L, P.Iron.K)
            + Block(6, 70, 248, 76, P.Red, 5) + Rect(20, 96, 220, 6, P.Red.S);
    }

    /// <summary>
    /// The patch of courtyard wall behind the ivy: the same stone blocks as the wall around it, laid where the wall's own
    /// rows fall, so the patch joins the wall; a nail for the hammer in its middle.
    /// </summary>
    public static string Bricks(double w, double h)
    {
        // These two values are the patch's left and top position in the courtyard background, and
        // they tie its joints to the wall's. If the patch is moved in the scene, they have to
        // follow.
        const double left = 950;
        const double top = 444;
        var s = Rect(0, 0, w, h, P.Stone.B);
        // Counting starts at the wall's first row, although that row lies above the patch, so that
        // odd and even rows agree with the background. For a height of 300 the rows run from 0 to
        // 5, at y = -114, -44, 26 and so on.
        for (var row = 0; 330 + row * 70 < top + h; row++)
        {
            var y = 330 + row * 70 - top;
            // The remainder of 950 by 120 is 110, so an even row starts at -230 and has blocks at
            // -110 and 10. The last one is the wall's block at 960 seen from 950, which shows that
            // the joints meet.
            for (var x = (row % 2 == 0 ? 0.0 : -60.0) - left % 120 - 120; x < w; x += 120)
            {
                s += Rect(x + 3, y + 3, 114, 64, "none", P.Stone.S, 6, 3) + Rect(x + 8, y + 8, 70, 8, P.Stone.L, "none", 4);
            }
        }

        // Blocks at the edges stick out of the patch, so they are cut to its size by a clip path.
        // The nail is added outside that group and is not clipped.
        return "<defs><clipPath id=\"patch\"><rect width=\"" + F(w) + "\" height=\"" + F(h) + "\"/></clipPath></defs><g clip-path=\"url(#patch)\">" + s + "</g>"
            + Circle(w / 2, h * 0.39, w * 0.02, P.Iron.B, P.Iron.K);
    }

    /// <summary>A mat of ivy: vines with many pointed, lobed leaves in three greens, each leaf drawn once and reused.</summary>
    public static string Ivy(double x, double y, double w, double h, int seed)
    {
        // The three leaves are stored under fixed ids, which works because a drawing contains at
        // most one mat of ivy. Two mats in one picture would repeat the ids.
        var s = $"<defs>{Leaf("ivy0", P.Ivy.S)}{Leaf("ivy1", P.Ivy.B)}{Leaf("ivy2", P.Ivy.L)}</defs>";
        for (var v = 0; v < 4; v++)
        {
            var vx = x + w * (0.15 + v * 0.24);
            s += Path($"M{F(vx)} {F(y)}C{F(vx - 30)} {F(y + h * 0.3)} {F(vx + 40)} {F(y + h * 0.6)} {F(vx)} {F(y + h)}", "none", P.Wood.S, 5);
        }

        // The number of leaves grows with the area, one for each 1100 square units, rounded down:
        // 300 by 300 gives 81. The mat therefore looks equally dense at different sizes.
        var n = (int)(w * h / 1100);
        for (var i = 0; i < n; i++)
        {
            // Position comes from remainders of the primes 97 and 89, so leaves spread without
            // clumping in a line and a different seed shifts the pattern. With seed = 3 and a
            // width of 300, the first leaf is at 14 + 51 / 97 * 272 = 157. Dividing by 97.0
            // matters, as whole-number division would give zero.
            var lx = x + 14 + ((i * 53 + seed * 17) % 97) / 97.0 * (w - 28);
            var ly = y + 14 + ((i * 31 + seed * 7) % 89) / 89.0 * (h - 28);
            // Leaves are 1.0 to 1.48 times their stored size. Their centres stay 14 inside the
            // box, but a leaf can reach further than that, so the mat's edge may cross the box or
            // be cut by the picture.
            var scale = 1.0 + ((i * 13) % 9) * 0.06;
            s += $"<use href=\"#ivy{i % 3}\" transform=\"translate({F(lx)} {F(ly)}) rotate({(i * 47) % 360}) scale({F(scale)})\"/>";
        }

        return s;
    }

    /// <summary>
    /// The leaf is drawn around (0, 0), so the rotate and scale of each use turn and size it in
    /// place. The result has to stand inside a defs element, since otherwise the pattern leaf
    /// itself would show at the corner.
    /// </summary>
    private static string Leaf(string id, string fill)
    {
        const double r = 26;
        return $"<g id=\"{id}\">" + Path($"M0 {F(r * 0.5)}L{F(-r * 0.55)} {F(r * 0.1)}L{F(-r * 0.9)} {F(-r * 0.15)}L{F(-r * 0.35)} {F(-r * 0.25)}L0 {F(-r * 0.9)}L{F(r * 0.35)} {F(-r * 0.25)}L{F(r * 0.9)} {F(-r * 0.15)}L{F(r * 0.55)} {F(r * 0.1)}Z", fill, P.Ivy.K, 1.5)
            + Line(0, r * 0.5, 0, -r * 0.5, P.Ivy.K, 1) + "</g>";
    }

    /// <summary>
    /// The slot starts at 0.44 of the height, inside the round hole, so the two dark shapes merge
    /// into one keyhole. Measures are fractions of w and h, which lets the wall and the close-up
    /// share the shape.
    /// </summary>
    public static string Keyhole(double w, double h) =>
        Rect(2, 2, w - 4, h - 4, P.Brass.B, P.Brass.K, w * 0.2) + Circle(w / 2, h * 0.4, w * 0.14, "#17191c") + Poly("#17191c", "none", w * 0.42, h * 0.44, w * 0.58, h * 0.44, w * 0.62, h * 0.78, w * 0.38, h * 0.78);

    /// <summary>
    /// The key is laid out in the keyhole's own coordinates: its shaft runs from 0.3 to 0.64 of the
    /// height and crosses the hole at 0.4. Draw both at the same size and put the key on top.
    /// </summary>
    public static string TurnedKey(double w, double h) =>
        Rect(w * 0.44, h * 0.3, w * 0.12, h * 0.34, "#d4dde4", "#3e4a54", 1.5) + Path($"M{F(w * 0.5)} {F(h * 0.02)}L{F(w * 0.72)} {F(h * 0.18)}L{F(w * 0.5)} {F(h * 0.34)}L{F(w * 0.28)} {F(h * 0.18)}Z", "#d4dde4", "#3e4a54", 1.5)
        + Circle(w * 0.5, h * 0.18, w * 0.08, P.Ivy.B);

    private static string Flowers(double cx, double top)
    {
        var s = "";
        (double X, double Y, string C)[] heads = [(cx - 24, top - 44, P.Red.B), (cx, top - 54, P.Yellow.B), (cx + 24, top - 40, P.Wax.L)];
        // The three stems start at one point, (cx, top), and fan out to the heads. Each head is
        // drawn after its stem: five petals 72 degrees apart, 7 from the centre, then the yellow
        // middle that covers where they meet.
        foreach (var (x, y, c) in heads)
        {
            s += Line(cx, top, x, y, P.Ivy.S, 3);
            for (var k = 0; k < 5; k++)
            {
                var a = k * 2 * Math.PI / 5;
                s += Circle(x + Math.Cos(a) * 7, y + Math.Sin(a) * 7, 6, c, P.Red.K, 1);
            }

            s += Circle(x, y, 4, P.Yellow.S, P.Yellow.K, 1);
        }

        return s + Path($"M{F(cx - 4)} {F(top - 10)}q-16 -6 -20 -20q14 2 20 20z", P.Ivy.B, P.Ivy.K, 1.5);
    }

    /// <summary>A glazed blue vase, bulbous with a narrow neck; broken, its shards lie around its foot.</summary>
    private static string Vase(double cx, double bottom, bool broken)
    {
        if (broken)
        {
            return Poly(P.Blue.B, P.Blue.K, cx - 34, bottom - 4, cx - 24, bottom - 36, cx - 6, bottom - 28, cx - 2, bottom - 4)
                + Poly(P.Blue.S, P.Blue.K, cx + 4, bottom - 4, cx + 14, bottom - 30, cx + 36, bottom - 22, cx + 40, bottom - 4)
                + Poly(P.Blue.L, P.Blue.K, cx - 46, bottom - 2, cx - 40, bottom - 16, cx - 30, bottom - 2)
                + Poly(P.Blue.B, P.Blue.K, cx + 20, bottom - 40, cx + 30, bottom - 52, cx + 36, bottom - 40)
                + Line(cx - 10, bottom - 10, cx - 30, bottom - 48, P.Ivy.S, 3) + Circle(cx - 32, bottom - 52, 7, P.Red.B, P.Red.K, 1)
                + Line(cx + 6, bottom - 8, cx + 34, bottom - 60, P.Ivy.S, 3) + Circle(cx + 36, bottom - 62, 6, P.Yellow.B, P.Yellow.K, 1);
        }

        // Measures go up from the foot, so the vase stands at bottom whatever the picture's
        // height. The rim is at bottom - 84, which for a foot at 140 is y = 56.
        return Path($"M{F(cx - 12)} {F(bottom - 80)}H{F(cx + 12)}L{F(cx + 10)} {F(bottom - 66)}C{F(cx + 46)} {F(bottom - 52)} {F(cx + 44)} {F(bottom - 10)} {F(cx + 24)} {F(bottom - 2)}H{F(cx - 24)}C{F(cx - 44)} {F(bottom - 10)} {F(cx - 46)} {F(bottom - 52)} {F(cx - 10)} {F(bottom - 66)}Z", P.Blue.B, P.Blue.K)
            + Path($"M{F(cx + 30)} {F(bottom - 44)}C{F(cx + 34)} {F(bottom - 20)} {F(cx + 20)} {F(bottom - 8)} {F(cx)} {F(bottom - 6)}", "none", P.Blue.S, 6)
            + Ell(cx - 18, bottom - 42, 6, 12, P.Blue.L) + Rect(cx - 16, bottom - 84, 32, 8, P.Blue.L, P.Blue.K, 3)
            + Path($"M{F(cx - 36)} {F(bottom - 30)}Q{F(cx)} {F(bottom - 22)} {F(cx + 36)} {F(bottom - 30)}", "none", P.Wax.L, 3);
    }

    /// <summary>A gilded wooden mirror frame with a crest on top.</summary>
    private static string MirrorFrame(double w, double h) =>
        Block(0, 14, w, h - 14, P.Brass, 12) + Path($"M{F(w / 2 - 40)} 22Q{F(w / 2)} -8 {F(w / 2 + 40)} 22Z", P.Brass.B, P.Brass.K) + Circle(w / 2, 14, 7, P.Red.B, P.Red.K)
        + Rect(14, 24, w - 28, h - 38, "none", P.Brass.S, 8, 4);

    /// <summary>
    /// Two slanting streaks of light and a darker band near the foot are placed as fractions of the
    /// pane, so the tall mirror in the room and the wide one in the close-up use the same drawing.
    /// </summary>
    public static string MirrorGlass(double x, double y, double w, double h) =>
        Rect(x, y, w, h, P.Glass.B, P.Glass.K, 6) + Path($"M{F(x + w * 0.1)} {F(y + h * 0.55)}L{F(x + w * 0.55)} {F(y + h * 0.08)}L{F(x + w * 0.72)} {F(y + h * 0.08)}L{F(x + w * 0.1)} {F(y + h * 0.75)}Z", P.Glass.L)
        + Path($"M{F(x + w * 0.5)} {F(y + h * 0.92)}L{F(x + w * 0.9)} {F(y + h * 0.45)}L{F(x + w * 0.9)} {F(y + h * 0.56)}L{F(x + w * 0.62)} {F(y + h * 0.92)}Z", P.Glass.L)
        + Rect(x + w * 0.04, y + h * 0.7, w * 0.92, h * 0.26, P.Glass.S, "none", 4);

    /// <summary>What the broken glass lays bare: four round slots and the lever's track.</summary>
    private static string MirrorWorks(double x, double y, double w, double h)
    {
        var s = Rect(x + w * 0.2, y + h * 0.22, w * 0.6, h * 0.07, P.Iron.K, P.Iron.S, 4) + Circle(x + w * 0.24, y + h * 0.255, h * 0.035, P.Red.B, P.Red.K);
        for (var i = 0; i < 4; i++)
        {
            // The slots are centred at 0.17, 0.39, 0.61 and 0.83 of the width, which is
            // symmetrical. With x = 30 and w = 200 that is 64, 108, 152 and 196, and a radius of
            // 16 leaves gaps of 12 between them.
            s += Circle(x + w * (0.17 + i * 0.22), y + h * 0.5, w * 0.08, "#120c06", P.Brass.S);
        }

        return s;
    }

    /// <summary>
    /// The four pieces keep to the corners and reach at most 30% along a side, so they leave the
    /// lever's track and the four slots behind them in view.
    /// </summary>
    private static string Shards(double x, double y, double w, double h) =>
        Poly(P.Glass.B, P.Glass.K, x, y, x + w * 0.3, y, x, y + h * 0.24) + Poly(P.Glass.S, P.Glass.K, x + w, y, x + w, y + h * 0.3, x + w * 0.78, y)
        + Poly(P.Glass.B, P.Glass.K, x, y + h, x, y + h * 0.7, x + w * 0.25, y + h) + Poly(P.Glass.L, P.Glass.K, x + w, y + h, x + w * 0.7, y + h, x + w, y + h * 0.76);

    /// <summary>A brass wall sconce: a round back plate, a curved arm, a drip dish and its empty socket.</summary>
    private static string CandleHolder() =>
        Ell(35, 24, 16, 20, P.Brass.B, P.Brass.K) + Ell(31, 18, 6, 8, P.Brass.L) + Circle(35, 24, 4, P.Brass.S, P.Brass.K)
        + Path("M35 42C35 56 46 58 46 70", "none", P.Brass.K, 7) + Path("M35 42C35 56 46 58 46 70", "none", P.Brass.B, 3)
        + Ell(35, 78, 33, 9, P.Brass.B, P.Brass.K) + Ell(35, 76, 22, 4, P.Brass.L)
        + Rect(25, 62, 20, 14, P.Brass.S, P.Brass.K, 3) + Ell(35, 63, 9, 3, "#2a1c08");

    /// <summary>
    /// The point (x, y) is the top left corner of the wax, not of the picture. The wick goes 8
    /// above it and a flame 34, so a lit candle needs that much free space overhead.
    /// </summary>
    public static string Candle(double x, double y, double w, double h, bool lit)
    {
        var s = Rect(x, y, w, h, P.Wax.B, P.Wax.K, 3) + Rect(x + 3, y + 3, w * 0.28, h - 8, P.Wax.L, "none", 2) + Rect(x + w * 0.62, y + 3, w * 0.3, h - 8, P.Wax.S, "none", 2)
            + Path($"M{F(x + w * 0.3)} {F(y)}q0 10 -2 14", "none", P.Wax.S, 3) + Line(x + w / 2, y, x + w / 2, y - 8, "#2a1c08", 2);
        if (lit)
        {
            s += Path($"M{F(x + w / 2)} {F(y - 34)}C{F(x + w * 1.05)} {F(y - 18)} {F(x + w * 0.9)} {F(y - 4)} {F(x + w / 2)} {F(y - 4)}C{F(x + w * 0.1)} {F(y - 4)} {F(x - w * 0.05)} {F(y - 18)} {F(x + w / 2)} {F(y - 34)}Z", "#ffb030", "#a05a08", 1.5)
                + Path($"M{F(x + w / 2)} {F(y - 24)}C{F(x + w * 0.75)} {F(y - 14)} {F(x + w * 0.7)} {F(y - 6)} {F(x + w / 2)} {F(y - 6)}C{F(x + w * 0.3)} {F(y - 6)} {F(x + w * 0.25)} {F(y - 14)} {F(x + w / 2)} {F(y - 24)}Z", "#fff6b0");
        }

        return s;
    }

    /// <summary>A tall wooden cupboard of two doors on short legs, with knobs at the seam.</summary>
    private static string Cabinet(double w, double h) =>
        Block(0, 0, w, 24, P.Wood, 3) + Block(8, 20, w - 16, h - 44, P.Wood, 3)
        + Block(18, 32, w / 2 - 21, h - 70, P.Wood, 3) + Block(w / 2 + 3, 32, w / 2 - 21, h - 70, P.Wood, 3)
        + Rect(34, 56, w / 2 - 53, h - 120, "none", P.Wood.S, 4, 3) + Rect(w / 2 + 19, 56, w / 2 - 53, h - 120, "none", P.Wood.S, 4, 3)
        + Circle(w / 2 - 14, h / 2, 7, P.Brass.B, P.Brass.K) + Circle(w / 2 + 14, h / 2, 7, P.Brass.B, P.Brass.K)
        + Rect(18, h - 24, 22, 24, P.Wood.S, P.Wood.K, 2) + Rect(w - 40, h - 24, 22, 24, P.Wood.S, P.Wood.K, 2);
}

/// <summary>Room 2: the barn's things.</summary>
static class Barn
{
    /// <summary>
    /// States of one object are drawn in the same box where they replace each other: the three
    /// buckets share position and size, as do the three fish heads and the two drawings. Keep that
    /// when changing one of them.
    /// </summary>
    public static void Draw(Pictures p)
    {
        p.Save("s12_room2_back", 3200, 2021, Back());
        p.Save("s12_box_closed", 200, 120, Crate(false));
        p.Save("s12_box_open", 200, 150, Crate(true));
        p.Save("s2_barn_door_inside", 200, 560, Parts.Door(200, 560, P.Wood, "#cfe6b4", false, true, P.Wood));
        p.Save("s2_barn_door_inside_open", 200, 560, Parts.Door(200, 560, P.Wood, "#cfe6b4", true, true, P.Wood), Rect(14, 380, 172, 180, P.Stone.L));

        p.Save("s2_spike_plank", 260, 110, Block(10, 36, 240, 50, P.Wood, 4), Line(20, 60, 240, 60, P.Wood.S, 2), Parts.NailHead(30, 48, 5), Parts.NailHead(230, 48, 5), Parts.NailHead(30, 74, 5), Parts.NailHead(230, 74, 5));
        p.Save("s2_spike_hole", 260, 110, Ell(130, 62, 124, 40, "#1a120a", P.Wood.K));
        // The pit is the same ellipse as in the picture of the hole alone, with spikes added and
        // the plank pushed aside to the upper right.
        p.Save("s2_spike_pit_room", 260, 110, Ell(130, 62, 124, 40, "#1a120a", P.Wood.K), Spikes(40, 82, 180, 36, 9), Poly(P.Wood.S, P.Wood.K, 200, 10, 250, 4, 258, 30, 210, 36));
        // The trap's jaws are passed after the bucket, so their teeth lie in front of it and it
        // appears caught.
        p.Save("s2_spike_sprung", 120, 90, Parts.Bucket(30, 14, 60, 60, true, false, false, true), Jaws(4, 40, 112, 44));
        p.Save("s2_hay_area", 300, 180, Faded(0.5, Parts.Hay(150, 176, 280, 60, 9)));
        // The three heaps shrink from 168 to 120 to 70 in height, and each has its own seed so
        // that they do not look like scaled copies.
        p.Save("s2_hay_1", 300, 180, Parts.Hay(150, 176, 296, 168, 1));
        p.Save("s2_hay_2", 260, 130, Parts.Hay(130, 126, 250, 120, 4));
        p.Save("s2_hay_3", 200, 80, Parts.Hay(100, 78, 190, 70, 7));

        p.Save("s2_picture_room_frame", 260, 200, Block(0, 0, 260, 200, P.Wood, 4), Rect(14, 14, 232, 172, P.Wax.B, P.Wood.K, 2));
        p.Save("s2_picture_room_unfinished", 240, 180, Drawing(240, 180, false));
        p.Save("s2_picture_room_finished", 240, 180, Drawing(240, 180, true));

        // The last colour has eight digits, and the final pair sets its opacity, so the ellipse on
        // the floor is a faint shadow rather than a black disc.
        p.Save("s2_tap_room", 200, 400, Rect(90, 0, 20, 110, P.Iron.B, P.Iron.K, 3), Rect(70, 100, 80, 28, P.Iron.B, P.Iron.K, 6), Rect(130, 106, 40, 16, P.Iron.S, P.Iron.K, 4),
            Rect(150, 118, 16, 20, P.Iron.S, P.Iron.K, 2), Rect(86, 82, 28, 18, P.Red.B, P.Red.K, 4), Ell(100, 360, 80, 22, "#00000022"));
        p.Save("s2_bucket_room_broken", 120, 110, Parts.Bucket(16, 24, 88, 82, false, true, true, false));
        p.Save("s2_bucket_room_mended", 120, 110, Parts.Bucket(16, 24, 88, 82, false, false, false, true));
        p.Save("s2_bucket_room_full", 120, 110, Parts.Bucket(16, 24, 88, 82, true, false, false, true));

        p.Save("s2_fish_room", 360, 160, Block(0, 10, 360, 140, P.Wood, 6), Rect(12, 22, 336, 116, P.Wax.S, P.Wood.K, 4), Bones(100, 80, 230, 50, 3), Tail(320, 80, 26, 50));
        p.Save("s2_fish_room_head_closed", 70, 80, Head(70, 80, false, false));
        p.Save("s2_fish_room_head_open", 70, 80, Head(70, 80, true, true));
        p.Save("s2_fish_room_head_empty", 70, 80, Head(70, 80, true, false));

        p.Save("s2_barn_table", 300, 60, Block(0, 0, 300, 22, P.Wood, 3), Rect(20, 22, 18, 38, P.Wood.S, P.Wood.K, 2), Rect(262, 22, 18, 38, P.Wood.S, P.Wood.K, 2));
        p.Save("s2_inkpot", 60, 70, Inkpot(60, 70));
        p.Save("s2_wormbox_closed", 160, 100, Block(4, 30, 152, 66, P.Wood, 4), Block(0, 16, 160, 22, P.Wood, 4), Holes(30, 60, 5), Rect(70, 38, 20, 10, P.Iron.B, P.Iron.K, 2));
        p.Save("s2_wormbox_open", 160, 120, Poly(P.Wood.S, P.Wood.K, 8, 2, 152, 2, 160, 46, 0, 46), Rect(4, 46, 152, 20, "#3a2612", P.Wood.K, 3),
            Path("M30 58q10 -10 20 0t20 0", "none", "#d88a8a", 5), Block(4, 54, 152, 62, P.Wood, 4), Holes(30, 84, 5));
    }

    /// <summary>Inside the barn: plank walls under a hay loft, the tap's pipe, the shelf's brackets and a plank floor.</summary>
    private static string Back()
    {
        var s = Rect(0, 0, 3200, 2021, P.Wood.B);
        // The wall's joints stop at y = 1345, where the floor starts. That level returns in the
        // posts and the floor below, so they have to move together.
        for (var x = 0.0; x < 3200; x += 90)
        {
            s += Line(x, 0, x, 1345, P.Wood.S, 3);
        }

        s += Rect(0, 0, 3200, 140, P.Wood.S) + Poly(P.Wood.K, "none", 0, 140, 1600, 0, 3200, 140, 3200, 160, 1600, 20, 0, 160);
        s += Rect(0, 520, 3200, 40, P.Wood.S, P.Wood.K, 2);
        // The bales on the loft stand clear of the interface's buttons at the top right.
        foreach (var x in new[] { 300.0, 1300, 2400 })
        {
            // Both sizes of bale end at y = 520, the top of the loft's floor: 470 + 50 and 420 +
            // 100. The large bale is painted last and overlaps the two beside it.
            s += Rect(x - 180, 470, 120, 50, P.Brass.B, P.Brass.K, 6) + Rect(x + 60, 470, 120, 50, P.Brass.B, P.Brass.K, 6) + Rect(x - 120, 420, 240, 100, P.Brass.S, P.Brass.K, 8) + Line(x - 120, 450, x + 120, 450, P.Brass.K, 2) + Line(x - 120, 490, x + 120, 490, P.Brass.K, 2);
        }

        s += Block(1900, 220, 240, 200, P.Wood, 4) + Rect(1920, 240, 200, 160, "#bfe0f0", P.Wood.K) + Line(2020, 240, 2020, 400, P.Wood.B, 8);
        foreach (var x in new[] { 420.0, 2780 })
        {
            // The posts fill the space between loft and floor exactly, since 560 + 785 = 1345.
            s += Rect(x, 560, 60, 785, P.Wood.S, P.Wood.K, 2);
        }

        s += Rect(1490, 560, 20, 560, P.Iron.B, P.Iron.K, 3);
        s += Path("M2170 1155h20v50l-20 -16zM2410 1155h20v34l-20 16z", P.Iron.B, P.Iron.K);
        s += Rect(0, 1345, 3200, 676, P.Wood.S);
        for (var y = 1400.0; y < 2021; y += 70)
        {
            s += Line(0, y, 3200, y, P.Wood.K, 2);
        }

        s += Line(0, 1345, 3200, 1345, P.Wood.K, 4);
        // The heaps' bottoms lie at 1390 and 1400, a little below the floor's back edge, so they
        // stand on the floor instead of against the wall's foot.
        s += Parts.Hay(260, 1390, 220, 80, 3) + Parts.Hay(2900, 1400, 260, 90, 6);
        return s;
    }

    /// <summary>A wooden crate with a lid; open, the lid leans back and its dark inside shows.</summary>
    private static string Crate(bool open)
    {
        if (!open)
        {
            return Block(8, 34, 184, 82, P.Wood, 3) + Line(12, 60, 188, 60, P.Wood.S, 3) + Line(12, 88, 188, 88, P.Wood.S, 3)
                + Block(2, 16, 196, 24, P.Wood, 3) + Path("M14 40L186 112M186 40L14 112", "none", P.Wood.S, 4);
        }

        return Poly(P.Wood.S, P.Wood.K, 14, 2, 186, 2, 196, 36, 4, 36) + Rect(8, 36, 184, 30, "#2a1a0c", P.Wood.K, 3)
            + Block(8, 64, 184, 82, P.Wood, 3) + Line(12, 92, 188, 92, P.Wood.S, 3) + Line(12, 120, 188, 120, P.Wood.S, 3);
    }

    /// <summary>
    /// The spacing is fixed at 25, so the first centre decides whether the row is centred. Five
    /// holes from x = 30 end at 130, which is central on a box 160 wide.
    /// </summary>
    private static string Holes(double x, double y, int n)
    {
        var s = "";
        for (var i = 0; i < n; i++)
        {
            s += Circle(x + i * 25, y, 4, "#1a120a");
        }

        return s;
    }

    public static string Spikes(double x, double y, double w, double h, int n)
    {
        var s = "";
        for (var i = 0; i < n; i++)
        {
            // Dividing by n - 1 puts the first spike at x and the last at x + w, so n has to be at
            // least 2; with 1 the result is not a number.
            var sx = x + w * i / (n - 1);
            // The base's half width is 0.4 of w / n, which leaves gaps between spikes but makes
            // the outer ones stick out past x and x + w. For w = 180 and n = 9 that overhang is 8.
            // The argument y is the base, and the points rise h above it.
            s += Poly(P.Iron.L, P.Iron.K, sx - w / n * 0.4, y, sx, y - h, sx + w / n * 0.4, y);
        }

        return s;
    }

    public static string Jaws(double x, double y, double w, double h)
    {
        var s = Rect(x, y + h * 0.6, w, h * 0.4, P.Iron.S, P.Iron.K, 4);
        for (var i = 0; i < 7; i++)
        {
            // Here each tooth stands in the middle of its own seventh of the width, so the teeth
            // stay inside the bar. With w = 112 a share is 16 and a tooth 12 wide.
            var sx = x + w * (i + 0.5) / 7;
            s += Poly(P.Iron.L, P.Iron.K, sx - 6, y + h * 0.62, sx, y + h * 0.1, sx + 6, y + h * 0.62);
        }

        return s;
    }

    /// <summary>A pen drawing of a fish on paper: its spine and, when finished, its five bones at their heights.</summary>
    public static string Drawing(double w, double h, bool finished)
    {
        var s = Rect(0, 0, w, h, P.Wax.L, P.Wax.K, 3);
        var cy = h * 0.5;
        s += Path($"M{F(w * 0.1)} {F(cy)}Q{F(w * 0.4)} {F(h * 0.14)} {F(w * 0.78)} {F(cy)}Q{F(w * 0.4)} {F(h * 0.86)} {F(w * 0.1)} {F(cy)}Z", "none", P.Wood.K, 2)
            + Poly("none", P.Wood.K, w * 0.78, cy, w * 0.94, cy - h * 0.16, w * 0.94, cy + h * 0.16) + Circle(w * 0.18, cy - h * 0.05, h * 0.025, P.Wood.K);
        if (!finished)
        {
            // The unfinished sheet stops here with a faint spine and no bones, on the same outline
            // as the finished one.
            return s + Faded(0.35, Line(w * 0.26, cy, w * 0.72, cy, P.Wood.K, 2));
        }

        s += Line(w * 0.24, cy, w * 0.76, cy, P.Wood.K, 3);
        int[] heights = [1, 4, 0, 3, 0];
        for (var i = 0; i < 5; i++)
        {
            var bx = w * (0.3 + i * 0.1);
            // A bone's half length is 0.06 of the height plus 0.05 for each unit in the array, so
            // the five are 0.11, 0.26, 0.06, 0.21 and 0.06. The room's small picture and the
            // close-up both call this method, so they show the same pattern.
            var up = h * (0.06 + heights[i] * 0.05);
            s += Line(bx, cy - up, bx, cy + up, P.Wood.K, 3);
        }

        return s;
    }

    /// <summary>
    /// The spine is 1.5 times as thick as the ribs, and the ribs stand at 0.08 to 0.93 of its
    /// length, clear of both ends where head and tail go.
    /// </summary>
    public static string Bones(double x, double cy, double w, double h, double lw)
    {
        var s = Line(x, cy, x + w, cy, P.Wax.K, lw * 1.5);
        for (var i = 0; i < 6; i++)
        {
            var bx = x + w * (0.08 + i * 0.17);
            s += Path($"M{F(bx)} {F(cy - h * 0.5)}Q{F(bx + w * 0.04)} {F(cy)} {F(bx)} {F(cy + h * 0.5)}", "none", P.Wax.K, lw);
        }

        return s;
    }

    /// <summary>
    /// The point faces left, towards the spine, and the right side is notched. For the fish in the
    /// room it starts at 320 - 13 = 307, while the spine runs to 330, so the tail painted after it
    /// hides the join.
    /// </summary>
    public static string Tail(double cx, double cy, double w, double h) =>
        Poly(P.Wax.B, P.Wax.K, cx - w * 0.5, cy, cx + w * 0.5, cy - h * 0.5, cx + w * 0.3, cy, cx + w * 0.5, cy + h * 0.5);

    /// <summary>The skeleton's skull: shut, its jaw closed; open, the jaw drops and its mouth shows, the ball in it or empty.</summary>
    public static string Head(double w, double h, bool open, bool ball)
    {
        // The skull faces left and is cut off straight at x = w, where the spine continues. The
        // upper part is common to the three states.
        var s = Path($"M{F(w)} {F(h * 0.2)}Q{F(w * 0.2)} {F(h * 0.05)} {F(w * 0.06)} {F(h * 0.45)}L{F(w)} {F(h * 0.55)}Z", P.Wax.B, P.Wax.K);
        s += Circle(w * 0.5, h * 0.3, w * 0.1, "#1a120a", P.Wax.K);
        if (!open)
        {
            // With the jaw shut the method returns here, so the ball argument counts for nothing
            // unless open is true.
            return s + Path($"M{F(w * 0.06)} {F(h * 0.45)}Q{F(w * 0.3)} {F(h * 0.85)} {F(w)} {F(h * 0.8)}L{F(w)} {F(h * 0.55)}Z", P.Wax.S, P.Wax.K);
        }

        s += Path($"M{F(w * 0.1)} {F(h * 0.5)}L{F(w)} {F(h * 0.56)}L{F(w)} {F(h * 0.78)}Z", "#1a120a");
        s += Path($"M{F(w * 0.16)} {F(h * 0.86)}Q{F(w * 0.4)} {F(h * 1.0)} {F(w)} {F(h * 0.92)}L{F(w)} {F(h * 0.8)}Q{F(w * 0.5)} {F(h * 0.9)} {F(w * 0.16)} {F(h * 0.86)}Z", P.Wax.S, P.Wax.K);
        return ball ? s + Parts.BallShape(w * 0.56, h * 0.66, h * 0.11, P.Blue) : s;
    }

    private static string Inkpot(double w, double h) =>
        Path($"M{F(w * 0.1)} {F(h * 0.4)}Q{F(w * 0.1)} {F(h * 0.3)} {F(w * 0.3)} {F(h * 0.3)}H{F(w * 0.7)}Q{F(w * 0.9)} {F(h * 0.3)} {F(w * 0.9)} {F(h * 0.4)}V{F(h * 0.95)}H{F(w * 0.1)}Z", "#2a3a5a", "#0c1220")
        + Rect(w * 0.3, h * 0.12, w * 0.4, h * 0.2, "#3a4a6a", "#0c1220", 2) + Rect(w * 0.18, h * 0.5, w * 0.64, h * 0.26, P.Wax.L, P.Wax.K, 2)
        + Rect(w * 0.16, h * 0.38, w * 0.08, h * 0.5, "#5a6e96", "none", 2);
}

/// <summary>The close-ups.</summary>
static class Popups
{
    /// <summary>
    /// Many of these pictures are layers meant to lie on one another, such as doors over the
    /// cabinet's inside or a key over its keyhole, so their sizes are linked. Two doors of 210 make
    /// up the inside's 420, with the seam at x = 210.
    /// </summary>
    public static void Draw(Pictures p)
    {
        p.Save("s2_cabinet_inside", 420, 420, Block(0, 0, 420, 420, P.Wood, 6), Rect(16, 16, 388, 388, "#2a1a0c", P.Wood.K, 4), Rect(16, 300, 388, 14, P.Wood.S, P.Wood.K, 2),
            Circle(80, 40, 6, P.Iron.B, P.Iron.K), Circle(320, 40, 6, P.Iron.B, P.Iron.K));
        p.Save("s2_cabinet_door_1", 210, 420, Block(0, 0, 210, 420, P.Wood, 4), Rect(24, 30, 162, 360, "none", P.Wood.S, 6, 4), Circle(186, 210, 10, P.Brass.B, P.Brass.K));
        p.Save("s2_cabinet_door_2", 210, 420, Block(0, 0, 210, 420, P.Wood, 4), Rect(24, 30, 162, 360, "none", P.Wood.S, 6, 4), Circle(24, 210, 10, P.Brass.B, P.Brass.K));
        p.Save("s2_cabinet_door_open_1", 120, 420, Poly(P.Wood.S, P.Wood.K, 118, 0, 6, 30, 6, 390, 118, 420), Poly(P.Wood.L, "none", 104, 20, 20, 42, 20, 70, 104, 50), Circle(22, 210, 8, P.Brass.B, P.Brass.K));
        // The right leaf mirrors the left one within the width of 120: 118 becomes 2, 6 becomes
        // 114 and the knob moves from 22 to 98. Change the two together.
        p.Save("s2_cabinet_door_open_2", 120, 420, Poly(P.Wood.S, P.Wood.K, 2, 0, 114, 30, 114, 390, 2, 420), Poly(P.Wood.L, "none", 16, 20, 100, 42, 100, 70, 16, 50), Circle(98, 210, 8, P.Brass.B, P.Brass.K));
        p.Save("s2_cabinet_door_seam", 420, 420, Line(210, 4, 210, 416, P.Wood.K, 3));
        p.Save("s2_cabinet_nail", 60, 60, Block(2, 18, 56, 24, P.Wood, 3), Parts.NailHead(30, 30, 13));

        p.Save("s2_keyhole", 80, 110, Courtyard.Keyhole(80, 110));
        p.Save("s2_keyhole_key", 80, 110, Courtyard.TurnedKey(80, 110));
        p.Save("s2_ivy_1", 350, 420, Courtyard.Ivy(0, 0, 350, 420, 5));
        p.Save("s2_ivy_2", 350, 420, Courtyard.Ivy(0, 0, 350, 420, 11));

        var frame = Block(0, 0, 800, 420, P.Brass, 18) + Rect(20, 20, 760, 380, "#1e150c", P.Brass.K, 8);
        // The slots are about 116 apart with a radius of 54, so neighbouring rims do not touch.
        foreach (var x in new[] { 217.7, 334.5, 450.6, 566.6 })
        {
            frame += Circle(x, 210, 54, P.Wood.S, P.Brass.K);
        }

        p.Save("s2_mirror_frame", 800, 420, frame);
        p.Save("s2_lever_track", 300, 50, Rect(0, 12, 300, 26, "#120c06", P.Brass.K, 13), Rect(8, 22, 284, 6, P.Iron.S, "none", 3), Poly(P.Brass.L, P.Brass.K, 272, 10, 296, 25, 272, 40));
        p.Save("s2_lever", 60, 60, Ball(30, 30, 24, P.Red), Circle(30, 30, 8, P.Red.S));
        p.Save("s2_pendant_slot", 100, 100, Circle(50, 50, 44, "#120c06", P.Brass.K), Circle(50, 50, 36, "none", P.Brass.S, 4));
        p.Save("s2_mirror_glass", 760, 380, Courtyard.MirrorGlass(0, 0, 760, 380));

        p.Save("s2_picture_frame", 600, 420, Block(0, 0, 600, 420, P.Wood, 8), Rect(30, 30, 540, 360, P.Wax.B, P.Wood.K, 4));
        p.Save("s2_picture_unfinished", 520, 340, Barn.Drawing(520, 340, false));
        p.Save("s2_picture_finished", 520, 340, Barn.Drawing(520, 340, true), CaptionPlace(52, 296, 416, 38, P.Wax.L));

        p.Save("s2_tap_wall", 600, 460, Block(0, 0, 600, 460, P.Wood, 8), Rect(290, 0, 20, 130, P.Iron.B, P.Iron.K, 3), Rect(150, 340, 300, 20, P.Wood.S, P.Wood.K, 4));
        p.Save("s2_tap", 160, 100, Rect(50, 30, 60, 36, P.Iron.B, P.Iron.K, 8), Rect(66, 62, 28, 30, P.Iron.S, P.Iron.K, 4), Rect(64, 6, 32, 26, P.Red.B, P.Red.K, 6), Rect(20, 12, 120, 10, P.Red.B, P.Red.K, 5));
        // The last two digits of these colours set their opacity, so whatever lies behind the
        // stream shows through it.
        p.Save("s2_water", 80, 200, Rect(32, 0, 16, 200, "#7ab4d088"), Rect(36, 0, 5, 200, "#dff0f8aa"), Ell(40, 196, 30, 4, "#7ab4d088"));
        p.Save("s2_bucket_break", 160, 90, Rect(0, 0, 160, 90, P.Wood.S, "none", 6), Parts.Bucket(20, 6, 120, 82, false, true, true, false));
        p.Save("s2_bucket_hole", 50, 50, Circle(25, 25, 14, "#1a0e04", P.Wood.K));
        // The nail's radius equals that of the hole in the picture before it, and both are centred
        // in 50 by 50, so a nail laid over the hole closes it.
        p.Save("s2_bucket_nail", 50, 50, Parts.NailHead(25, 25, 14));
        p.Save("s2_bucket_mend_spot", 100, 60, Path("M50 8L40 24L58 36L46 54", "none", "#1a0e04", 5), Path("M50 8L40 24L58 36L46 54", "none", P.Yellow.L, 1.5));

        var board = Block(0, 0, 820, 320, P.Wood, 10) + Rect(20, 20, 780, 280, P.Wood.S, P.Wood.K, 6) + Line(140, 160, 720, 160, P.Wax.K, 10) + Line(140, 160, 720, 160, P.Wax.B, 6);
        p.Save("s2_fish_skeleton", 820, 320, board);
        p.Save("s2_fish_head_closed", 160, 180, Barn.Head(160, 180, false, false));
        p.Save("s2_fish_head_open", 160, 180, Barn.Head(160, 180, true, false));
        p.Save("s2_fish_head_empty", 160, 180, Barn.Head(160, 180, true, false));
        p.Save("s2_fish_bone", 60, 60, Path("M30 4Q40 30 30 56", "none", P.Wax.K, 10), Path("M30 4Q40 30 30 56", "none", P.Wax.B, 6), Circle(31, 30, 15, P.Wax.L, P.Wax.K), CaptionPlace(20, 19, 22, 22, P.Wax.L));
        p.Save("s2_fish_tail", 80, 140, Barn.Tail(40, 70, 76, 136));

        p.Save("s2_spike_pit", 700, 400, Block(0, 0, 700, 400, P.Wood, 10), Rect(30, 30, 640, 340, "#1a120a", P.Wood.K, 40));
        // The spikes' bases at y = 210 overlap the plate's top at 200, so no gap shows under them.
        // They are painted over the plate, and the strip at 250 lies below them.
        p.Save("s2_spike_trap", 520, 300, Rect(20, 200, 480, 70, P.Iron.S, P.Iron.K, 8), Barn.Spikes(40, 210, 440, 150, 11), Rect(40, 250, 440, 12, P.Iron.B, "none", 4));
    }
}

/// <summary>The stage's items: each icon and its display are one drawing at two sizes.</summary>
static class Items
{
    /// <summary>
    /// Each shape is passed to Item as a function, since it is drawn once for the icon and once for
    /// the large view. The placed pendants need no large view and are saved directly.
    /// </summary>
    public static void Draw(Pictures p)
    {
        Item(p, "s2_shears", 90, 50, Shears);
        Item(p, "s2_hammer", 100, 100, HammerShape);
        // Halving the 60 by 200 rake gives 30 by 100, and the shift of 35 centres it in the square
        // before it is turned about (50, 50).
        Item(p, "s2_hark", 100, 100, () => G("rotate(35 50 50)", G("translate(35 0) scale(0.5)", RakeShape(60, 200))));
        Item(p, "s2_nail", 100, 100, () => G("rotate(30 50 50)", Parts.Nail(50, 20, 90)));
        Item(p, "s2_candle", 40, 90, () => Courtyard.Candle(9, 14, 22, 74, lit: false));
        Item(p, "s2_bucket", 100, 100, () => Parts.Bucket(14, 22, 72, 62, true, false, false, true));
        Item(p, "s2_Quill_1", 90, 40, () => Quill(false));
        Item(p, "s2_Quill_2", 100, 100, () => G("translate(5 30)", Quill(true)));
        Item(p, "s2_redball", 100, 100, () => Parts.BallShape(50, 50, 40, P.Red));
        Item(p, "s2_blueball", 100, 100, () => Parts.BallShape(50, 50, 40, P.Blue));
        Item(p, "s2_yellowball", 50, 50, () => Parts.BallShape(25, 25, 21, P.Yellow));
        Item(p, "s2_puzzle_1hawke", 100, 100, () => Parts.Pendant(50, 50, 44, "hawk"));
        Item(p, "s2_puzzle_2snake", 50, 50, () => Parts.Pendant(25, 25, 22, "snake"));
        Item(p, "s2_puzzle_3frog", 50, 50, () => Parts.Pendant(25, 25, 22, "frog"));
        Item(p, "s2_puzzle_4worm", 50, 50, () => Parts.Pendant(25, 25, 22, "worm"));
        p.Save("s2_puzzle_1hawke_placed", 90, 90, Parts.Pendant(45, 45, 40, "hawk"));
        p.Save("s2_puzzle_2snake_placed", 90, 90, Parts.Pendant(45, 45, 40, "snake"));
        p.Save("s2_puzzle_3frog_placed", 90, 90, Parts.Pendant(45, 45, 40, "frog"));
        p.Save("s2_puzzle_4worm_placed", 90, 90, Parts.Pendant(45, 45, 40, "worm"));
    }

    /// <summary>
    /// The drawing's longer side is scaled to 360 and the result centred in 400 by 400, leaving a
    /// margin of at least 20. The shears, 90 by 50, are scaled by 4 to 360 by 200 and moved to (20,
    /// 100). The width and height must therefore be positive and fit the drawing, and draw should
    /// give the same result on both calls.
    /// </summary>
    private static void Item(Pictures p, string name, double w, double h, Func<string> draw)
    {
        p.Save(name, w, h, draw());
        var scale = 360 / Math.Max(w, h);
        p.Save(name + "_observ", 400, 400, G($"translate({F(200 - w * scale / 2)} {F(200 - h * scale / 2)}) scale({F(scale)})", draw()));
    }

    /// <summary>A claw hammer lying aslant: a wooden handle and a steel head with its split claw.</summary>
    public static string HammerShape() =>
        G("rotate(-40 50 50)",
            Rect(45, 30, 11, 66, P.Wood.B, P.Wood.K, 4), Rect(48, 36, 3, 54, P.Wood.L, "none", 1), Rect(45, 80, 11, 16, P.Red.B, P.Red.K, 4),
            Path("M22 14H62V34H22Z", P.Iron.B, P.Iron.K), Rect(24, 16, 36, 5, P.Iron.L), Rect(14, 16, 10, 16, P.Iron.S, P.Iron.K, 2),
            Path("M62 16C76 14 86 20 92 30L86 32C80 26 72 26 62 30Z", P.Iron.B, P.Iron.K), Path("M62 30C70 32 78 38 80 44L74 44C70 40 66 36 62 34Z", P.Iron.S, P.Iron.K));

    /// <summary>A garden rake: a long handle and a wide head of teeth.</summary>
    public static string RakeShape(double w, double h) =>
        Rect(w / 2 - 4, h * 0.1, 8, h * 0.9, P.Wood.B, P.Wood.K, 3) + Rect(w / 2 - 2, h * 0.12, 2, h * 0.84, P.Wood.L, "none", 1)
        + Rect(2, h * 0.06, w - 4, 10, P.Iron.B, P.Iron.K, 2)
        + Teeth(w, h);

    /// <summary>
    /// The centres run from 5 to w - 5. The teeth start at y = 0 and end at 0.07 of the height,
    /// just past the head bar's top at 0.06, so they join it without a gap.
    /// </summary>
    private static string Teeth(double w, double h)
    {
        var s = "";
        for (var i = 0; i < 7; i++)
        {
            var x = 5 + (w - 10) * i / 6;
            s += Rect(x - 2, 0, 4, h * 0.07, P.Iron.L, P.Iron.K, 1);
        }

        return s;
    }

    /// <summary>
    /// Blades and handles are close to mirror images about y = 25, with the pivot at (46, 25). Each
    /// handle is a ring stroked wide in dark red and then narrower in a lighter one.
    /// </summary>
    private static string Shears() =>
        Path("M44 24L88 10L88 16L48 28Z", P.Iron.L, P.Iron.K) + Path("M44 26L88 40L88 34L48 23Z", P.Iron.B, P.Iron.K) + Circle(46, 25, 3, P.Iron.K)
        + Ell(22, 14, 16, 9, "none", P.Red.K, 7) + Ell(22, 14, 16, 9, "none", P.Red.B, 4) + Ell(22, 36, 16, 9, "none", P.Red.K, 7) + Ell(22, 36, 16, 9, "none", P.Red.B, 4)
        + Line(36, 18, 46, 24, P.Red.K, 5) + Line(36, 32, 46, 26, P.Red.K, 5);

    /// <summary>
    /// Ink thickens and recolours the tip and adds a drop that reaches y = 42, beyond the clean
    /// quill's picture height of 40. The inked item therefore uses a 100 by 100 picture and shifts
    /// the quill by (5, 30), which also centres it.
    /// </summary>
    private static string Quill(bool inked) =>
        Path("M4 36C20 20 50 6 86 4C70 16 40 30 8 38Z", P.Wax.L, P.Wax.K) + Path("M10 34C30 22 56 10 84 5", "none", P.Wax.S, 2)
        + Line(2, 38, 14, 32, inked ? "#1a2a5a" : P.Wax.K, inked ? 5 : 2) + (inked ? Circle(3, 39, 3, "#1a2a5a") : "");
}
