/*
 * Builds SVG drawings as strings of shape markup and hands them to one Pictures object, which the
 * top-level statements create and pass in turn to Office, Lift, Darkroom and Items. The shape
 * helpers return text; a Draw method or its helpers join that text and save it under a name. Text
 * joined later is painted on top, so the order within an expression matters. P supplies colours
 * and Parts the shapes that rooms share. Rooms also borrow from one another: Lift uses
 * Office.Plant and Items.Photo, and Darkroom uses Lift.Sheet and Lift.Lens.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:property EnforceCodeStyleInBuild=false
#:property GenerateDocumentationFile=false
#:include SceneKit.cs
#:include PlateKit.cs

// Draws stage 10's pictures (the office, the lift's three floors and the darkroom) into its pictures folder.
// Run from the repository's root: dotnet run tools/pictures/s10.cs
using System.Globalization;
using System.Text;
using static Svg;
using static PlateKit;

// Coordinates turn into text inside the markup, so this must run before the first drawing. Under a
// culture with a decimal comma, 12.5 could come out as 12,5, which SVG path data reads as two
// numbers.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var pictures = new Pictures("src/Game/stages/s10/pictures");
Office.Draw(pictures);
Lift.Draw(pictures);
Darkroom.Draw(pictures);
Items.Draw(pictures);
Console.WriteLine($"{pictures.Count} drawings written");

/// <summary>The stage's palette: an office block after hours, its lift and a darkroom under a red safelight.</summary>
static class P
{
    /// <summary>
    /// The four colours of a tone keep one order in all these rows: a middle shade, a darker one, a
    /// lighter one and the darkest last. Keep that order in new tones, since the drawing code picks
    /// shades by position and would otherwise light shapes from the wrong side.
    /// </summary>
    public static readonly Tone Wall = new("#cdbfa6", "#ae9f86", "#e3d8c4", "#6a5d48");
    public static readonly Tone Walnut = new("#8b5a36", "#6c4226", "#ab7a52", "#3b2313");
    public static readonly Tone Steel = new("#8e9aa6", "#6d7884", "#b8c2cc", "#363e47");
    public static readonly Tone Brass = new("#caa03e", "#a27c24", "#ead07c", "#5c4410");
    public static readonly Tone Red = new("#b8382e", "#85241c", "#e36a5e", "#4a120c");
    public static readonly Tone Paper = new("#f3ecdb", "#d9ccb0", "#fffaf0", "#7a6d52");
    public static readonly Tone Green = new("#3fa65c", "#27773f", "#8ad69e", "#12401f");
    public static readonly Tone Yellow = new("#e9c630", "#b8960f", "#f6e17e", "#5e4b05");
    public static readonly Tone Glass = new("#cfe9f2", "#9ccbdc", "#f4fbfe", "#3f6f80");
    public static readonly Tone Night = new("#3d3842", "#2b2730", "#56505c", "#141217");
}

/// <summary>Writes each drawing as its own SVG file.</summary>

/// <summary>Things of more than one room: doors, boxes, drawers.</summary>
static class Parts
{
    /// <summary>A door in its frame; open, the leaf stands against the hinge side and the way beyond shows.</summary>
    public static string Door(double w, double h, Tone leaf, Tone frame, string beyond, bool open, bool handleLeft = true, string extra = "")
    {
        // The dark opening is inset 12 from the left, right and top but runs down to the bottom
        // edge. Both the leaf and the view beyond start at 14, which leaves a thin dark gap of 2
        // inside the frame.
        var s = Block(0, 0, w, h, frame, 2) + Rect(12, 12, w - 24, h - 12, frame.K);
        if (open)
        {
            s += Rect(14, 14, w - 28, h - 14, beyond);
            // The strip at the foot, from h - 40 to h - 14, is black with the beyond colour laid
            // over it at a quarter strength. It therefore comes out as a dark shade of whatever
            // colour the caller passes, and no second colour is needed.
            s += Rect(14, h - 40, w - 28, 26, "#000000") + Faded(0.25, Rect(14, h - 40, w - 28, 26, beyond));
            // The hinge is on the side away from the handle, and dx points from it into the
            // opening. With w 220 and the handle left, hx is 206 and dx is -52.8, so the leaf's
            // free edge stands at 153.2; with the handle right, the leaf runs from 14 to 66.8.
            var hx = handleLeft ? w - 14 : 14;
            var dx = handleLeft ? -w * 0.24 : w * 0.24;
            // The hinge edge runs from 10 to h and the free edge only from 30 to h - 10. That
            // shortening makes the leaf look turned away, and the light streak on the next line
            // follows the same slant.
            s += Poly(leaf.S, leaf.K, hx, 10, hx + dx, 30, hx + dx, h - 10, hx, h);
            s += Poly(leaf.L, "none", hx + dx * 0.15, 18, hx + dx * 0.35, 24, hx + dx * 0.35, h - 24, hx + dx * 0.15, h - 14);
            return s;
        }

        s += Block(14, 14, w - 28, h - 14, leaf, 2);
        // The panels leave a band free for the knob. At h 560 the upper one ends at 219.2 and the
        // lower one starts at 308, with the knob between them at 280; changing one of these
        // fractions can push a panel under the knob.
        s += Rect(30, 40, w - 60, h * 0.32, "none", leaf.S, 3, 3) + Rect(30, h * 0.55, w - 60, h * 0.36, "none", leaf.S, 3, 3);
        var knob = handleLeft ? 36 : w - 36;
        s += Circle(knob, h * 0.5, 9, P.Brass.B, P.Brass.K) + Circle(knob - 3, h * 0.5 - 3, 3, P.Brass.L);
        return s + extra;
    }

    /// <summary>A lidded box; open, its lid stands up at the back and its dark inside shows.</summary>
    public static string Box(double w, double hClosed, double hOpen, Tone body, Tone lid, bool open, string trim)
    {
        if (!open)
        {
            // The lid is painted after the body and overlaps its top by 8, from 34 to 42. The
            // clasp, from 36 to 50, comes last so that it bridges the lid's lower edge.
            return Block(8, 34, w - 16, hClosed - 40, body, 4) + Block(2, 16, w - 4, 26, lid, 4)
                + Rect(w / 2 - 14, 36, 28, 14, trim, P.Brass.K, 2);
        }

        // The extra height goes to the raised lid. For 120 and 140, top is 36, the lid runs from 4
        // to 50, the dark inside from 50 to 70 and the front from 66 to 134. Closed or open, the
        // body ends 6 above the picture's bottom edge, so pictures aligned at the bottom keep the
        // box on the same ground.
        var top = hOpen - hClosed + 16;
        return Block(16, 4, w - 32, top + 10, lid, 4)
            + Rect(8, top + 10, w - 16, 28, body.K, body.K, 4) + Rect(14, top + 14, w - 28, 20, "#1e1712")
            + Block(8, top + 30, w - 16, hOpen - top - 36, body, 4) + Rect(w / 2 - 14, top + 30, 28, 10, trim, P.Brass.K, 2);
    }

    /// <summary>A low cabinet with one drawer; open, the drawer is pulled out and its inside shows above its front.</summary>
    public static string Drawer(double w, double hClosed, double hOpen, Tone body, Tone front, bool open, string inside)
    {
        // Half the extra height goes above the cabinet, which keeps it centred in the taller
        // picture. For 120 and 150, top is 15 and the cabinet spans 15 to 135, so swapping two
        // pictures placed by their centres does not move it.
        var top = open ? (hOpen - hClosed) / 2 : 0;
        var s = Block(4, top, w - 8, hClosed, body, 3);
        if (!open)
        {
            return s + Block(20, top + 20, w - 40, hClosed - 40, front, 3)
                + Rect(w / 2 - 30, top + hClosed / 2 - 6, 60, 12, P.Brass.B, P.Brass.K, 6);
        }

        s += Rect(20, top + 18, w - 40, hClosed - 36, body.K);
        // The drawer's sides spread from 22 to 8 in from the edges as they come forward, which
        // gives the depth. The inside strip then ends at top + 52, exactly where the front begins.
        s += Poly(front.S, front.K, 22, top + 24, w - 22, top + 24, w - 8, top + 54, 8, top + 54);
        s += Rect(16, top + 30, w - 32, 22, inside);
        // The pulled-out front ends at hOpen - 4, lower than the cabinet itself: 146 against 135
        // for the 120 and 150 pair. The handle is centred in this height, so it follows when
        // either height changes.
        s += Block(8, top + 52, w - 16, hOpen - top - 56, front, 3)
            + Rect(w / 2 - 30, top + 52 + (hOpen - top - 56) / 2 - 6, 60, 12, P.Brass.B, P.Brass.K, 6);
        return s;
    }

    /// <summary>A round push button in a square plate; lit, its face glows.</summary>
    public static string PushButton(double size, bool lit, Tone plate)
    {
        // All radii are shares of size, while the plate's margin stays at 4. At size 70 the ring
        // has radius 23.8, the face 18.9 and the halo 32.2, so the halo spreads past the plate yet
        // stays inside the picture.
        var c = size / 2;
        var s = Block(4, 4, size - 8, size - 8, plate, 6) + Circle(c, c, size * 0.34, P.Steel.S, P.Steel.K);
        if (lit)
        {
            // The halo covers the steel ring, and the bright face is painted over both. The
            // gradient id is fixed, so a drawing that includes a lit button must not define
            // another gradient called glow with different colours.
            s += Gradient("glow", "#fff7b0", "#ffd23a") + Circle(c, c, size * 0.46, "url(#glow)") + Circle(c, c, size * 0.27, "#fff4a8", "#a88a10");
        }
        else
        {
            s += Circle(c, c, size * 0.27, "#eef0f2", P.Steel.K);
        }

        return s + Ell(c - size * 0.09, c - size * 0.1, size * 0.09, size * 0.05, "#ffffff");
    }

    /// <summary>An ordinary wall: plain plaster, a skirting board and a floor below it.</summary>
    public static string Room(Tone wall, Tone floor, string floorLine, double floorY = 1019)
    {
        // The size 3200 by 1478 is the canvas of the room backgrounds. Wall and floor come first,
        // so that callers can append furniture and have it stand in front.
        var s = Rect(0, 0, 3200, 1478, wall.B);
        s += Rect(0, 0, 3200, 60, wall.S) + Rect(0, 60, 3200, 14, wall.L);
        s += Rect(0, floorY, 3200, 1478 - floorY, floor.B);
        // The step grows with the distance already covered, so the floor lines spread towards the
        // viewer. From floorY 1019 they fall at 1089, 1196.5 and about 1330.9; the next would be
        // near 1498.8, past the bottom edge, and ends the loop.
        for (var y = floorY + 70; y < 1478; y += 90 + (y - floorY) * 0.25)
        {
            s += Line(0, y, 3200, y, floorLine, 3);
        }

        s += Rect(0, floorY - 26, 3200, 26, floor.S) + Line(0, floorY - 26, 3200, floorY - 26, floor.K, 3) + Line(0, floorY, 3200, floorY, floor.K, 3);
        return s;
    }
}

/// <summary>Room 1: the office with its drawer, small box, screwed wall cover over the spring levers, gun case and door.</summary>
static class Office
{
    public static void Draw(Pictures p)
    {
        var back = Parts.Room(P.Wall, P.Walnut, P.Walnut.S, 1074);
        back += Window(400, 250);
        back += Rect(1100, 90, 1000, 24, P.Steel.S, P.Steel.K, 6) + Rect(1120, 114, 960, 20, "#fffbe6", P.Steel.K, 4);
        back += Clock(2160, 380);
        back += Plant(1150, 1074);
        // This shaded patch measures 260 by 260, the size of the cover pictures saved in Cover, so
        // resizing those means resizing it too.
        back += Rect(1380, 476, 260, 260, P.Wall.S, "none", 8);
        p.Save("s10_room1_back", 3200, 1478, back);

        // The picture's height must match the state: hClosed for the closed drawing and hOpen for
        // the open one. Both calls pass the same pair of heights, because the open shape is worked
        // out from their difference.
        p.Save("s10_drawer_closed", 260, 120, Parts.Drawer(260, 120, 150, P.Walnut, P.Walnut, false, "#2a1a10"));
        p.Save("s10_drawer_open", 260, 150, Parts.Drawer(260, 120, 150, P.Walnut, P.Walnut, true, "#2a1a10"));
        p.Save("s10_box1_closed", 200, 120, Parts.Box(200, 120, 140, P.Walnut, P.Walnut, false, P.Brass.B));
        p.Save("s10_box1_open", 200, 140, Parts.Box(200, 120, 140, P.Walnut, P.Walnut, true, P.Brass.B));

        Cover(p);
        GunCase(p);
        p.Save("s10_office_door", 220, 560, Parts.Door(220, 560, P.Walnut, P.Wall, "#e9e4d6", false));
        p.Save("s10_office_door_open", 220, 560, Parts.Door(220, 560, P.Walnut, P.Wall, "#e9e4d6", true));
        p.Save("s10_door_lock", 60, 80,
            Block(8, 6, 44, 68, P.Steel, 5), Circle(30, 30, 10, P.Brass.B, P.Brass.K), Rect(27, 32, 6, 16, P.Night.K, "none", 2),
            Rect(16, 56, 28, 8, P.Steel.S, P.Steel.K, 2));
    }

    private static string Window(double x, double y)
    {
        var s = Block(x, y, 520, 400, P.Wall, 4) + Rect(x + 20, y + 20, 480, 360, "#26324a", P.Wall.K);
        // The crescent is a pale disc partly hidden by a second disc in the pane's own colour,
        // moved 12 left and 8 up. If the pane's colour changes, the second disc must change with
        // it or it shows as a spot.
        s += Circle(x + 400, y + 100, 34, "#f1ecc8") + Circle(x + 388, y + 92, 30, "#26324a");
        // Eleven slats at steps of 24 reach down to y + 276, while the pane goes on to y + 380, so
        // the blind hangs partly lowered. The slats come after the moon and cross it.
        for (var i = 0; i < 11; i++)
        {
            s += Rect(x + 24, y + 24 + i * 24, 472, 12, P.Paper.S, P.Paper.K, 2, 1.5);
        }

        return s + Rect(x - 10, y + 390, 540, 20, P.Wall.L, P.Wall.K, 3);
    }

    private static string Clock(double cx, double cy)
    {
        var s = Circle(cx, cy, 80, P.Walnut.B, P.Walnut.K, 3) + Circle(cx, cy, 66, P.Paper.B, P.Paper.K);
        for (var i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y put mark 0 at the top and run clockwise, because y
            // grows downwards in SVG. For i = 3 the angle is a quarter turn, and the mark runs
            // from cx + 54 to cx + 62 at the height of cy.
            var a = i * Math.PI / 6;
            s += Line(cx + Math.Sin(a) * 54, cy - Math.Cos(a) * 54, cx + Math.Sin(a) * 62, cy - Math.Cos(a) * 62, P.Night.K, 3);
        }

        return s + Line(cx, cy, cx + 30, cy - 22, P.Night.K, 5) + Line(cx, cy, cx - 4, cy - 48, P.Night.K, 3) + Circle(cx, cy, 5, P.Red.B);
    }

    /// <summary>
    /// x is the middle of the pot and floor the line it stands by; the pot's base reaches 20 below
    /// that line, so it sits slightly in front of the wall. The leaves are painted first and end at
    /// floor - 250, where the rim, from floor - 270 to floor - 246, hides their cut ends. The
    /// lift's lobby uses the same shape.
    /// </summary>
    public static string Plant(double x, double floor) =>
        Path($"M{F(x - 60)} {F(floor - 250)}C{F(x - 150)} {F(floor - 420)} {F(x - 60)} {F(floor - 520)} {F(x)} {F(floor - 300)}C{F(x + 40)} {F(floor - 560)} {F(x + 170)} {F(floor - 430)} {F(x + 60)} {F(floor - 250)}Z", P.Green.B, P.Green.K, 3)
        + Path($"M{F(x - 20)} {F(floor - 260)}C{F(x - 50)} {F(floor - 380)} {F(x + 10)} {F(floor - 420)} {F(x + 20)} {F(floor - 260)}Z", P.Green.S)
        + Poly(P.Red.S, P.Red.K, x - 80, floor - 260, x + 80, floor - 260, x + 60, floor + 20, x - 60, floor + 20)
        + Rect(x - 86, floor - 270, 172, 24, P.Red.B, P.Red.K, 4);

    /// <summary>
    /// Saves the layers of the cover as separate pictures whose measures depend on one another:
    /// frame, closed leaf, opened leaf, screw, levers and lit lamps, followed by the enlarged lever
    /// board with its parts.
    /// </summary>
    private static void Cover(Pictures p)
    {
        var lamps = "";
        for (var i = 0; i < 4; i++)
        {
            // The dark lamps stand at x 55, 105, 155 and 205, y 30. The lit strip below uses 25 +
            // i * 50 and y 20, so it covers them when laid 30 right and 10 down from the frame's
            // corner. LeverPanel uses the same 25 + i * 50, which puts the levers under their
            // lamps.
            lamps += Circle(55 + i * 50, 30, 13, "#4a2a28", P.Night.K);
        }

        p.Save("s10_cover_frame", 260, 260, Block(0, 0, 260, 260, P.Steel, 6), Rect(18, 14, 224, 232, P.Night.S, P.Steel.K, 4), lamps);
        p.Save("s10_cover_closed", 260, 260,
            Block(4, 4, 252, 252, P.Steel, 8),
            Rect(22, 60, 216, 150, "none", P.Steel.S, 6, 3),
            Circle(18, 18, 5, P.Steel.S, P.Steel.K), Circle(242, 18, 5, P.Steel.S, P.Steel.K), Circle(18, 242, 5, P.Steel.S, P.Steel.K), Circle(242, 242, 5, P.Steel.S, P.Steel.K),
            Circle(130, 30, 12, P.Steel.S, P.Steel.K));
        p.Save("s10_cover_open", 260, 260,
            Poly(P.Steel.S, P.Steel.K, 0, 0, 26, 22, 26, 238, 0, 260), Poly(P.Steel.L, "none", 6, 14, 18, 24, 18, 60, 6, 52),
            Rect(22, 14, 6, 232, P.Steel.K));
        p.Save("s10_screw", 40, 40, Ball(20, 20, 15, P.Brass), Line(11, 20, 29, 20, P.Brass.K, 4));

        p.Save("s10_cover_levers", 200, 200, LeverPanel(false));
        p.Save("s10_cover_levers_up", 200, 200, LeverPanel(true));
        // One gradient is defined ahead of the loop, and the four halos refer to it by id.
        // Defining it inside the loop would repeat the id within one drawing.
        var lit = Gradient("lit", "#d6ffb0", "#7be07a", 0.9);
        for (var i = 0; i < 4; i++)
        {
            lit += Circle(25 + i * 50, 20, 19, "url(#lit)") + Circle(25 + i * 50, 20, 12, "#b6ff9e", P.Green.K);
        }

        p.Save("s10_cover_lamps_lit", 200, 40, lit);

        var board = Block(0, 0, 760, 440, P.Steel, 10) + Rect(20, 20, 720, 400, P.Steel.S, P.Steel.K, 6);
        // The slots stand 160 apart, evenly about the board's middle at 380. The slot's rectangle
        // starts 14 left of x and the round seat above is centred on x, so both share one axis.
        foreach (var x in new[] { 140, 300, 460, 620 })
        {
            board += Rect(x - 14, 64, 28, 362, P.Night.K, P.Steel.K, 14) + Circle(x, 40, 25, P.Steel.K);
        }

        p.Save("s10_lever_board", 760, 440, board);
        // Sixteen slanted stripes, 20 wide and repeated every 40, fill the 640 width exactly. They
        // are written out one by one, so a wider strip needs stripes added by hand.
        p.Save("s10_lever_top_line", 640, 6, Rect(0, 0, 640, 6, P.Yellow.B), Path("M0 6L6 0H26L20 6ZM40 6L46 0H66L60 6ZM80 6L86 0H106L100 6ZM120 6L126 0H146L140 6ZM160 6L166 0H186L180 6ZM200 6L206 0H226L220 6ZM240 6L246 0H266L260 6ZM280 6L286 0H306L300 6ZM320 6L326 0H346L340 6ZM360 6L366 0H386L380 6ZM400 6L406 0H426L420 6ZM440 6L446 0H466L460 6ZM480 6L486 0H506L500 6ZM520 6L526 0H546L540 6ZM560 6L566 0H586L580 6ZM600 6L606 0H626L620 6Z", P.Night.K));
        p.Save("s10_led_off", 40, 40, Circle(20, 20, 16, "#5a2f2b", P.Night.K), Ell(14, 14, 5, 3, "#8a5550"));
        p.Save("s10_led_on", 40, 40, Gradient("led", "#eaffc8", "#7be07a"), Circle(20, 20, 20, "url(#led)"), Circle(20, 20, 13, "#b6ff9e", P.Green.K), Ell(15, 15, 4, 3, "#ffffff"));
        p.Save("s10_lever", 60, 120, Rect(22, 30, 16, 86, P.Steel.L, P.Steel.K, 4), Block(6, 84, 48, 32, P.Steel, 6), Ball(30, 28, 24, P.Red));
    }

    /// <summary>The small panel of four levers behind the cover; the lamps above them are the frame's.</summary>
    private static string LeverPanel(bool up)
    {
        var s = Rect(4, 46, 192, 150, P.Steel.S, P.Steel.K, 6);
        for (var i = 0; i < 4; i++)
        {
            var x = 25 + i * 50;
            s += Rect(x - 6, 58, 12, 128, P.Night.K, "none", 6);
            // The knob sits at the stem's upper end in both states. Raised, the stem runs from 72
            // to 112; lowered, it is only 18 long and ends at 186, exactly the bottom of the slot
            // that starts at 58.
            var knob = up ? 72 : 168;
            s += Rect(x - 4, knob, 8, up ? 40 : 18, P.Steel.L, P.Steel.K, 3) + Ball(x, knob, 13, P.Red);
        }

        return s;
    }

    private static void GunCase(Pictures p)
    {
        // The open and the shut case start from the same steel body, 412 by 136 at the same place,
        // so exchanging the pictures does not shift the case. The lid alone is a third picture of
        // equal width.
        p.Save("s10_gun_case", 420, 160,
            Block(4, 20, 412, 136, P.Steel, 8), Rect(20, 32, 380, 110, "#2d4a36", P.Green.K, 6), Rect(30, 40, 360, 16, "#3b5e45", "none", 4),
            Path("M60 110L300 62L360 60L362 74L306 80L70 126Z", "#1f3526"));
        p.Save("s10_gun_case_shut", 420, 160,
            Block(4, 20, 412, 136, P.Steel, 8), Rect(14, 12, 392, 34, P.Steel.L, P.Steel.K, 6),
            Rect(40, 62, 340, 70, P.Steel.L, "none", 6),
            Block(60, 36, 36, 30, P.Steel, 4), Block(324, 36, 36, 30, P.Steel, 4),
            Rect(196, 136, 28, 20, P.Brass.B, P.Brass.K, 3), Rect(140, 6, 140, 10, P.Night.S, P.Steel.K, 5));
        p.Save("s10_gun_case_lid", 420, 60, Block(4, 4, 412, 52, P.Steel, 6), Rect(20, 14, 380, 34, "#2d4a36", P.Green.K, 5));
    }
}

/// <summary>Room 2: the lift's three floors, the cabin, the call panel and each floor's things.</summary>
static class Lift
{
    public static void Draw(Pictures p)
    {
        p.Save("s10_floor_1_back", 3200, 1478, Floor(P.Wall, Lobby(), 1500));
        p.Save("s10_floor_0_back", 3200, 1478, Floor(new Tone("#a9aea9", "#8c918c", "#c3c7c2", "#4a4f4a"), Basement(), 1500));
        // The sign stands at 1400 here and not at 1500 as on the other two floors. It is 440 wide,
        // so from 1500 it would reach 1940 and cover the edge of the corridor's wall picture,
        // which starts at 1900.
        p.Save("s10_floor_2_back", 3200, 1478, Floor(new Tone("#c8c2b6", "#aaa396", "#ddd8ce", "#5f594c"), Corridor(), 1400));

        p.Save("s10_elevator", 400, 640, Elevator());
        var panel = Block(0, 0, 120, 420, P.Steel, 10) + Rect(14, 14, 92, 392, P.Steel.L, P.Steel.K, 6);
        p.Save("s10_call_panel", 120, 420, panel);
        p.Save("s10_call_button", 70, 70, Parts.PushButton(70, false, P.Steel), CaptionPlace(12, 18, 46, 34, P.Steel.L));
        // The caption area's colour repeats the lit face colour written in Parts.PushButton.
        // Change both together, or the caption shows as a patch on the button.
        p.Save("s10_call_button_lit", 70, 70, Parts.PushButton(70, true, P.Steel), CaptionPlace(12, 18, 46, 34, "#fff4a8"));
        p.Save("s10_button_socket", 80, 80, Rect(6, 6, 68, 68, P.Night.S, P.Steel.K, 8), Circle(40, 40, 22, P.Night.K), Circle(40, 40, 14, "none", P.Steel.S, 3));

        p.Save("s10_lobby_door", 220, 560, Parts.Door(220, 560, P.Walnut, P.Wall, "#d9cbb2", false));
        p.Save("s10_lobby_door_open", 220, 560, Parts.Door(220, 560, P.Walnut, P.Wall, "#d9cbb2", true));
        // The halo is painted under the red lamp, and only the closed door has it. The open door
        // repeats the lamp's rectangle at the same place without the glow.
        p.Save("s10_darkroom_door", 220, 560, Parts.Door(220, 560, P.Night, P.Steel, "#5a1812", false), Gradient("lamp", "#ff8070", "#b8382e", 0.8), Ell(110, 40, 50, 22, "url(#lamp)"), Rect(80, 28, 60, 24, P.Red.B, P.Red.K, 6));
        p.Save("s10_darkroom_door_open", 220, 560, Parts.Door(220, 560, P.Night, P.Steel, "#5a1812", true), Rect(80, 28, 60, 24, P.Red.B, P.Red.K, 6));
        var exitLeaf = new Tone("#6fb386", "#4f8f65", "#9bd1ad", "#1f4a2e");
        // The push bar is drawn for a door 260 wide and added to the closed door only, while the
        // sign is shared by both states so that it stays put when the door opens.
        var bar = Rect(40, 370, 180, 22, P.Steel.L, P.Steel.K, 8) + Rect(40, 360, 16, 42, P.Steel.S, P.Steel.K, 3) + Rect(204, 360, 16, 42, P.Steel.S, P.Steel.K, 3);
        var exitSign = Rect(40, 56, 180, 70, "#eaf6ec", P.Green.K, 6, 3) + CaptionPlace(48, 62, 164, 58, "#eaf6ec");
        p.Save("s10_exit_door", 260, 600, Parts.Door(260, 600, exitLeaf, P.Steel, "#f6f1dc", false), bar, exitSign);
        // The daylight is painted over the door, so it spills across the leaf's free edge: the
        // glow reaches x 220, and the open leaf begins at 183.6. The sign follows last and stays
        // clear of it.
        p.Save("s10_exit_door_open", 260, 600, Parts.Door(260, 600, exitLeaf, P.Steel, "#f6f1dc", true), Gradient("day", "#ffffff", "#fff3c0"), Ell(130, 320, 90, 220, "url(#day)"), exitSign);

        LightBox(p);
        Basement(p);
    }

    /// <summary>One floor: its wall, the doorway of the lift, the floor's sign on the wall and the floor's own things.</summary>
    private static string Floor(Tone wall, string things, double signX)
    {
        // Room is called without a floor line, so its default of 1019 applies to all three floors.
        // The doorway keeps the same place on them too, and at 440 wide it leaves 20 on either
        // side of the 400 wide lift picture. The floor's own things are painted last, in front of
        // the doorway and sign.
        var s = Parts.Room(wall, new Tone("#6b6f73", "#55595d", "#83878b", "#2a2d30"), "#5e6266");
        var sign = Rect(signX, 290, 440, 130, P.Paper.B, P.Steel.K, 8, 4) + CaptionPlace(signX + 12, 302, 416, 106, P.Paper.B);
        return s + Rect(2200, 400, 440, 640, wall.S, wall.K, 4) + sign + things;
    }

    /// <summary>
    /// The plant gets 1019, the default floor line of Parts.Room written out by hand, so a change
    /// of that default has to be repeated here.
    /// </summary>
    private static string Lobby() =>
        Desk(1300, 982) + Office.Plant(2010, 1019) + Rect(700, 300, 300, 200, P.Walnut.B, P.Walnut.K, 4) + Rect(720, 320, 260, 160, "#b9cfe0", P.Walnut.K, 2)
        + Poly("#7e9c6a", "none", 722, 478, 800, 380, 860, 430, 920, 360, 978, 478);

    /// <summary>
    /// x is the desk's middle and top its upper surface. The legs end 270 below top: for the lobby
    /// that is 1252, well under the floor line at 1019, so the desk stands forward in the room and
    /// not against the wall.
    /// </summary>
    private static string Desk(double x, double top)
    {
        return Block(x - 280, top, 560, 40, P.Walnut, 4)
            + Rect(x - 250, top + 40, 40, 230, P.Walnut.S, P.Walnut.K, 3) + Rect(x + 210, top + 40, 40, 230, P.Walnut.S, P.Walnut.K, 3)
            + Block(x - 200, top + 40, 400, 60, P.Walnut, 3);
    }

    /// <summary>
    /// Returns the basement's background shapes as text. The overload that takes a Pictures is
    /// separate: it saves the close-ups of the things found on this floor, and neither calls the
    /// other.
    /// </summary>
    private static string Basement()
    {
        var s = "";
        // Eight lamps hang at steps of 420, from 180 to 3120. Their cables start at 74, the lower
        // edge of the ceiling strip that Parts.Room paints.
        for (var x = 180; x < 3200; x += 420)
        {
            s += Rect(x, 120, 40, 40, "#8c918c", "#4a4f4a", 20) + Line(x + 20, 74, x + 20, 120, "#4a4f4a", 4);
        }

        s += Rect(1210, 449, 180, 140, P.Night.K, "none", 6) + Rect(1225, 540, 150, 40, P.Night.S, "none", 4);
        s += Rect(990, 836, 620, 106, "#8c918c", "#4a4f4a", 10) + Rect(1000, 846, 600, 12, "#c3c7c2", "none", 6);
        // The dark inside is 300 by 300 at 1770, 809, the same size as the closed safe door
        // picture, so that door can cover it exactly when placed there.
        s += Rect(1742, 792, 346, 330, P.Steel.S, P.Steel.K, 8) + Rect(1770, 809, 300, 300, P.Night.K) + Rect(1780, 1030, 280, 70, P.Night.S);
        s += Rect(1782, 960, 276, 10, P.Steel.S, P.Steel.K, 2);
        return s;
    }

    /// <summary>
    /// The planter is 139 high from 880, which brings its base to 1019, the floor line. The wall
    /// picture at 1900 limits how far right the floor's sign may reach.
    /// </summary>
    private static string Corridor() =>
        Rect(900, 880, 100, 139, P.Red.S, P.Red.K, 4) + Circle(950, 830, 64, P.Green.B, P.Green.K, 3) + Circle(930, 806, 20, P.Green.L)
        + Rect(1900, 280, 200, 200, P.Paper.B, P.Paper.K, 4) + Rect(1920, 300, 160, 160, "#b9cfe0", P.Paper.K, 2) + Circle(2000, 380, 40, P.Yellow.B);

    private static string Elevator()
    {
        var s = Block(0, 0, 400, 640, P.Steel, 6) + Rect(30, 110, 340, 510, P.Steel.K, "none", 2);
        // The two door leaves leave a gap of 4, from 198 to 202, where the dark rectangle behind
        // shows as the seam. The sill starts at 618 and is painted last, so it hides the leaves'
        // lower edge at 620.
        s += Block(34, 114, 164, 506, P.Steel, 2) + Block(202, 114, 164, 506, P.Steel, 2);
        s += Rect(96, 300, 40, 200, "none", P.Steel.S, 3, 3) + Rect(264, 300, 40, 200, "none", P.Steel.S, 3, 3);
        s += Rect(120, 22, 160, 64, P.Night.B, P.Steel.K, 8);
        // The up arrow is yellow and the down arrow dark as fixed parts of the drawing, so this
        // picture cannot show the other direction.
        s += Poly(P.Yellow.B, P.Yellow.K, 160, 70, 180, 40, 200, 70) + Poly(P.Night.S, P.Night.K, 220, 40, 240, 70, 260, 40);
        return s + Rect(20, 618, 360, 22, P.Steel.L, P.Steel.K, 2);
    }

    /// <summary>
    /// Draws the same apparatus at two scales, small for the desk and large for the close-up. Both
    /// go from blank sheet to photograph to clue, so a change to one of these states usually has
    /// its twin in the other set.
    /// </summary>
    private static void LightBox(Pictures p)
    {
        var box = Block(0, 40, 360, 120, P.Steel, 8) + Rect(16, 46, 220, 20, P.Glass.L, P.Glass.K, 4);
        box += Rect(260, 10, 14, 60, P.Steel.S, P.Steel.K, 3) + Rect(300, 96, 40, 40, P.Night.S, P.Steel.K, 6);
        p.Save("s10_light_box", 360, 160, box);
        p.Save("s10_desk_lens", 60, 60, Lens(30, 30, 24, false));
        p.Save("s10_desk_lens_lit", 60, 60, Lens(30, 30, 24, true));
        p.Save("s10_desk_paper", 80, 60, Sheet(6, 10, 68, 44, P.Paper.B, ""));
        p.Save("s10_desk_photo", 80, 60, Sheet(6, 10, 68, 44, "#8d8a86", Items.Photo(12, 16, 56, 32, 1)));
        // The glow is painted before the sheet and shows only around its edges. The photograph's
        // strength drops from 1 to 0.45, which makes the street look washed out by light.
        p.Save("s10_desk_clue", 80, 60, Gradient("glow", "#fffbe0", "#fff0a0"), Ell(40, 32, 42, 32, "url(#glow)"), Sheet(6, 10, 68, 44, "#d6d2c6", Items.Photo(12, 16, 56, 32, 0.45)));

        p.Save("s10_light_box_glass", 560, 360, Block(0, 0, 560, 360, P.Steel, 12), Rect(24, 24, 512, 312, P.Glass.B, P.Glass.K, 6), Path("M40 40H200L60 300H40Z", P.Glass.L));
        p.Save("s10_box_paper", 320, 240, Sheet(10, 10, 300, 220, P.Paper.B, ""));
        p.Save("s10_box_photo", 320, 240, Sheet(10, 10, 300, 220, "#8d8a86", Items.Photo(28, 28, 264, 184, 1)));
        // At strength 0.22 the street is faint enough to serve as a ground for the caption. The
        // caption area, 34 to 286 across, stays inside the photograph's 28 to 292, and its colour
        // repeats the sheet's face colour.
        p.Save("s10_box_photo_clue", 320, 240, Gradient("lit", "#ffffff", "#fff2a0"), Ell(160, 120, 170, 130, "url(#lit)"), Sheet(10, 10, 300, 220, "#f4f1e8", Items.Photo(28, 28, 264, 184, 0.22)), CaptionPlace(34, 34, 252, 172, "#f4f1e8"));
        p.Save("s10_lens_slot", 140, 140, Block(4, 4, 132, 132, P.Steel, 12), Circle(70, 70, 52, P.Night.K, P.Steel.K), Circle(70, 70, 40, "none", P.Steel.S, 4));
        // With r 58 the brass rim has radius 53.4, just over the slot's hole of 52, so the lens
        // hides the hole when the two centres meet.
        p.Save("s10_lens_placed", 130, 130, Lens(65, 65, 58, false));
        p.Save("s10_lens_lit", 130, 130, Lens(65, 65, 58, true));
        p.Save("s10_switch", 120, 160, Block(4, 4, 112, 152, P.Paper, 10), Circle(60, 18, 5, P.Paper.S, P.Paper.K), Circle(60, 142, 5, P.Paper.S, P.Paper.K));
        // The switch's word is printed on a label across the plate, over the half the rocker leaves free.
        p.Save("s10_switch_off", 100, 140, Rect(20, 20, 60, 100, P.Paper.S, P.Paper.K, 8), Poly(P.Paper.L, P.Paper.K, 26, 70, 74, 70, 70, 116, 30, 116), Rect(30, 106, 40, 8, P.Night.S, "none", 3),
            Rect(4, 28, 92, 38, P.Paper.L, P.Paper.K, 4), CaptionPlace(7, 31, 86, 32, P.Paper.L));
        // Mirrors the off state: the rocker's face moves to the upper half, 24 to 70, and the
        // label drops to 76 to 114. Both states share the outer rectangle, so only the inner parts
        // seem to move.
        p.Save("s10_switch_on", 100, 140, Rect(20, 20, 60, 100, P.Paper.S, P.Paper.K, 8), Poly(P.Paper.L, P.Paper.K, 30, 24, 70, 24, 74, 70, 26, 70), Rect(30, 26, 40, 8, P.Yellow.B, "none", 3),
            Rect(4, 76, 92, 38, P.Paper.L, P.Paper.K, 4), CaptionPlace(7, 79, 86, 32, P.Paper.L));
    }

    /// <summary>
    /// r is the outer limit and belongs to the beam; the rim takes 0.92 of it and the glass 0.72. A
    /// lit lens therefore shows a thin bright ring outside the brass, and lit and unlit ones line
    /// up at the same r.
    /// </summary>
    public static string Lens(double cx, double cy, double r, bool lit)
    {
        var s = "";
        if (lit)
        {
            s += Gradient("beam", "#fffbd0", "#ffe680") + Circle(cx, cy, r, "url(#beam)");
        }

        s += Circle(cx, cy, r * 0.92, P.Brass.B, P.Brass.K) + Circle(cx, cy, r * 0.72, lit ? "#fff8c8" : P.Glass.B, P.Glass.K);
        // The arc is a glint on the upper left of the glass. Its width is 0.12 of r but not under
        // 2: r 24 gives 2.88, and the lower limit only takes hold below about 16.7.
        return s + Path($"M{F(cx - r * 0.5)} {F(cy - r * 0.1)}A{F(r * 0.55)} {F(r * 0.55)} 0 0 1 {F(cx - r * 0.05)} {F(cy - r * 0.5)}", "none", lit ? "#ffffff" : P.Glass.L, Math.Max(2, r * 0.12));
    }

    /// <summary>
    /// An empty picture gives a blank sheet with a pale band, and face is then ignored; otherwise
    /// face fills the area inside an 8 percent margin and the picture goes on top. The picture is
    /// not moved or scaled, so the caller must place it in the same coordinates: for a sheet at 6,
    /// 10 of 68 by 44, the photograph at 12, 16 of 56 by 32 fits inside.
    /// </summary>
    public static string Sheet(double x, double y, double w, double h, string face, string picture) =>
        Rect(x + 3, y + 3, w, h, "#00000022") + Rect(x, y, w, h, "#fffdf6", P.Paper.K, 2) + (picture == "" ? Rect(x + 4, y + 4, w - 8, h * 0.2, P.Paper.L) : Rect(x + w * 0.08, y + h * 0.08, w * 0.84, h * 0.84, face) + picture);

    private static void Basement(Pictures p)
    {
        p.Save("s10_floor_hatch", 200, 160, Block(0, 0, 200, 160, P.Steel, 8), Rect(22, 22, 156, 116, "#cfe9f266", P.Glass.K, 4), Path("M30 30H90L40 120H30Z", "#ffffff88"), Rect(86, 10, 28, 10, P.Brass.B, P.Brass.K, 3));
        p.Save("s10_floor_button", 80, 80, Block(4, 4, 72, 72, P.Steel, 10), Circle(40, 40, 28, P.Paper.B, P.Steel.K), CaptionPlace(22, 24, 36, 32, P.Paper.B));
        p.Save("s10_floor_button_lit", 80, 80, Block(4, 4, 72, 72, P.Steel, 10), Gradient("glow", "#fff7b0", "#ffd23a"), Circle(40, 40, 36, "url(#glow)"), Circle(40, 40, 28, "#fff4a8", "#a88a10"), CaptionPlace(22, 24, 36, 32, "#fff4a8"));

        // The nine keys start at 84, 48 with 17 between their corners, so they end at 132 across
        // and about 93 down, inside the 160 by 120 plate. The round seat has radius 22, enough for
        // the small pendant's ball of radius 17 saved next.
        p.Save("s10_gunsafe_keypad", 160, 120, Block(0, 0, 160, 120, P.Steel, 8), Rect(10, 10, 140, 26, "#263a2c", P.Steel.K, 4), Circle(40, 78, 22, P.Night.K, P.Steel.K), Grid(84, 48, 3, 3, 17, 14));
        p.Save("s10_gunsafe_pendant", 50, 50, Items.PendantShape(25, 27, 20, 2));
        p.Save("s10_gunsafe_lamp", 40, 40, Gradient("ok", "#ffffff", "#7be07a"), Circle(20, 20, 20, "url(#ok)"), Circle(20, 20, 14, "#9cf08c", P.Green.K));
        var safe = Block(0, 0, 300, 300, P.Steel, 6) + Rect(20, 20, 260, 260, "none", P.Steel.S, 4, 4);
        safe += Circle(150, 150, 46, P.Steel.L, P.Steel.K, 3) + Line(150, 108, 150, 192, P.Steel.K, 8) + Line(108, 150, 192, 150, P.Steel.K, 8) + Circle(150, 150, 14, P.Brass.B, P.Brass.K);
        safe += Rect(0, 40, 12, 50, P.Steel.S, P.Steel.K, 2) + Rect(0, 210, 12, 50, P.Steel.S, P.Steel.K, 2);
        p.Save("s10_gunsafe_door", 300, 300, safe);
        p.Save("s10_gunsafe_door_open", 80, 300, Poly(P.Steel.S, P.Steel.K, 78, 0, 4, 30, 4, 270, 78, 300), Poly(P.Steel.L, "none", 70, 14, 14, 36, 14, 60, 70, 40), Circle(40, 150, 12, P.Steel.B, P.Steel.K));

        var pad = Block(0, 0, 460, 90, P.Steel, 10) + Rect(12, 10, 436, 70, "#1c2a20", P.Steel.K, 6);
        p.Save("s10_keypad_screen", 460, 90, pad);
        // The error and open screens repeat the size and inner rectangle of the plain screen, so
        // they can replace it in place. The caption area takes the same colour as the screen
        // around it.
        p.Save("s10_keypad_error", 460, 90, Block(0, 0, 460, 90, P.Steel, 10), Rect(12, 10, 436, 70, "#f08a80", P.Red.K, 6), Rect(18, 16, 424, 14, "#f8c0b8", "none", 4), CaptionPlace(20, 32, 420, 44, "#f08a80"));
        p.Save("s10_keypad_open", 460, 90, Block(0, 0, 460, 90, P.Steel, 10), Rect(12, 10, 436, 70, "#8ee89a", P.Green.K, 6), Rect(18, 16, 424, 14, "#c8f8cc", "none", 4), CaptionPlace(20, 32, 420, 44, "#8ee89a"));
        for (var d = 0; d < 10; d++)
        {
            // The loop variable is both the end of the file name and the digit drawn, giving
            // s10_digit_0 to s10_digit_9. The digit comes after the caption area so that it is
            // painted over that ground.
            p.Save("s10_digit_" + d, 60, 80, Rect(4, 4, 52, 72, "#ffffff", "#4a4f4a", 6), CaptionPlace(8, 10, 44, 60, "#ffffff"), Segments.Digit(d, 12, 12, 36, 56, "#c7c7c7"));
        }

        p.Save("s10_key_button", 96, 96, Block(4, 4, 88, 88, P.Steel, 14), Rect(14, 14, 68, 62, P.Steel.L, "none", 10), CaptionPlace(20, 20, 56, 50, P.Steel.L));
        p.Save("s10_key_highlight", 100, 100, Rect(3, 3, 94, 94, "#fff6a0", "#d8b000", 16, 4), Rect(12, 12, 76, 76, "#fffbe0", "none", 10));
        // The flag names the lamp that is lit, not the file: s10_toggle_yellow shows the green
        // lamp lit on a green face, and s10_toggle_green shows the yellow one.
        p.Save("s10_toggle_yellow", 200, 90, Toggle(greenLit: true));
        p.Save("s10_toggle_green", 200, 90, Toggle(greenLit: false));
        p.Save("s10_pendant_slot", 200, 200, Block(0, 0, 200, 200, P.Steel, 16), Circle(100, 108, 70, P.Night.K, P.Steel.K), Rect(90, 20, 20, 24, P.Night.K, "none", 4), Circle(100, 108, 56, "none", P.Night.S, 4));
        // With r 66 the pendant's ball has radius 56.1, which matches the slot's inner ring of 56,
        // so the placed pendant fills the ring.
        p.Save("s10_pendant_placed", 160, 160, Items.PendantShape(80, 86, 66, 2));
    }

    /// <summary>
    /// step is the distance between the corners of neighbouring keys and size their width; the
    /// height is 0.8 of size. A step of 17 with size 14 leaves gaps of 3 across and 5.8 down, and a
    /// step no larger than size would make the keys touch.
    /// </summary>
    private static string Grid(double x, double y, int cols, int rows, double step, double size)
    {
        var s = "";
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                s += Rect(x + c * step, y + r * step, size, size * 0.8, P.Steel.L, P.Steel.K, 2, 1.5);
            }
        }

        return s;
    }

    /// <summary>The ink switch: a green and a yellow lamp, the present ink lit; the plain middle carries the caption.</summary>
    private static string Toggle(bool greenLit)
    {
        // The face colour is used again for the caption area at the end, so the caption blends in
        // for either ink. The unlit lamp gets a dull fill, and only the lit one receives a glint.
        var face = greenLit ? "#c4ecce" : "#f8eca0";
        var s = Rect(2, 8, 196, 74, face, P.Steel.K, 37) + Rect(8, 14, 184, 14, "#ffffff88", "none", 7);
        s += Circle(30, 45, 20, greenLit ? P.Green.B : "#5f7f67", P.Green.K, 3) + Circle(170, 45, 20, greenLit ? "#8a7d45" : P.Yellow.B, P.Yellow.K, 3);
        s += greenLit ? Ell(24, 38, 6, 4, P.Green.L) : Ell(164, 38, 6, 4, P.Yellow.L);
        return s + CaptionPlace(54, 20, 92, 52, face);
    }
}

/// <summary>Room 3: the darkroom under its safelight, with the tray bench, the drawer, the box and the laser niche.</summary>
static class Darkroom
{
    public static void Draw(Pictures p)
    {
        var wall = new Tone("#5a3a3c", "#472c2f", "#6c4a4c", "#22141a");
        var back = Parts.Room(wall, P.Night, P.Night.K, 1074);
        // The red glow goes over wall and ceiling before anything else is added, so the lamp, the
        // line, the prints and the bench keep their own colours.
        back += Gradient("safelight", "#ff6a50", "#b8382e", 0.55) + Ell(1600, 160, 700, 360, "url(#safelight)");
        back += Rect(1540, 74, 120, 70, P.Red.B, P.Red.K, 10) + Rect(1556, 84, 88, 20, P.Red.L, "none", 6);
        back += Line(40, 300, 3160, 300, P.Night.K, 4);
        // Six prints hang from x 700 to 1450. Each hanger ends at 340, 2 below the print's top
        // edge at 338, and the print painted after it hides the joint.
        for (var x = 700; x < 1500; x += 150)
        {
            back += Line(x, 300, x, 340, P.Night.K, 3) + Rect(x - 40, 338, 80, 60, "#d8d2c4", P.Paper.K, 2) + Rect(x - 32, 346, 64, 44, "#6f6a66");
        }

        back += Block(1640, 1086, 520, 40, P.Night, 4) + Rect(1670, 1126, 36, 250, P.Night.S, P.Night.K, 3) + Rect(2094, 1126, 36, 250, P.Night.S, P.Night.K, 3);
        // The patch is 320 by 240, the size of the small laser niche picture, and has to be
        // resized along with it.
        back += Rect(2250, 586, 320, 240, wall.S, "none", 8);
        p.Save("s10_room3_back", 3200, 1478, back);

        // Here handleLeft is false, so the knob sits on the right and the open leaf hangs from the
        // left. Both states must pass the same value, or the door would change its hinge side on
        // opening.
        p.Save("s10_darkroom_exit", 220, 560, Parts.Door(220, 560, P.Night, P.Steel, "#c9c3ba", false, handleLeft: false));
        p.Save("s10_darkroom_exit_open", 220, 560, Parts.Door(220, 560, P.Night, P.Steel, "#c9c3ba", true, handleLeft: false));
        p.Save("s10_darkroom_drawer_closed", 260, 120, Parts.Drawer(260, 120, 150, P.Night, P.Night, false, "#14100e"));
        // The slip of paper ends at y 66, just above the drawer's front, which starts at 67 for
        // these heights. It therefore seems to lie in the open drawer without covering the front.
        p.Save("s10_darkroom_drawer_open", 260, 150, Parts.Drawer(260, 120, 150, P.Night, P.Night, true, "#d2c8b4"),
            Rect(36, 14, 188, 52, "#e6dcc6", P.Paper.K, 3), CaptionPlace(40, 17, 180, 46, "#e6dcc6"));
        var grey = new Tone("#7c858c", "#60686e", "#9aa3aa", "#2e3438");
        p.Save("s10_box2_closed", 200, 120, Parts.Box(200, 120, 140, grey, grey, false, P.Red.B));
        p.Save("s10_box2_open", 200, 140, Parts.Box(200, 120, 140, grey, grey, true, P.Red.B));
        var cardboard = new Tone("#c49a62", "#a37c48", "#ddb982", "#5a3f1c");
        p.Save("s10_box_closed", 200, 120, Parts.Box(200, 120, 140, cardboard, cardboard, false, P.Paper.B));
        p.Save("s10_box_open", 200, 140, Parts.Box(200, 120, 140, cardboard, cardboard, true, P.Paper.B));

        p.Save("s10_dev_tray", 320, 120, TrayShape(320, 120));
        p.Save("s10_tray", 700, 360, TrayShape(700, 360));
        // The liquid is a picture of its own and partly transparent: the last two digits of its
        // colour, 99, mean an opacity of 0.6, so a tray laid underneath shows through.
        p.Save("s10_tray_developer", 660, 320, Poly("#a2773a99", "none", 60, 36, 600, 36, 624, 270, 36, 270), Path("M80 60H380L90 120Z", "#ffffff44"));
        p.Save("s10_tray_paper", 300, 220, Lift.Sheet(10, 10, 280, 200, P.Paper.B, ""));
        p.Save("s10_tray_photo", 300, 220, Lift.Sheet(10, 10, 280, 200, "#8d8a86", Items.Photo(26, 26, 248, 168, 1)));

        Laser(p);
    }

    /// <summary>
    /// All corners are shares of w and h, so one shape serves the small tray and the large one
    /// despite their different proportions. The outline is narrower at the top than at the bottom,
    /// which makes the tray look seen from the front and slightly above.
    /// </summary>
    private static string TrayShape(double w, double h)
    {
        var t = new Tone("#e8e2d2", "#c9c0aa", "#f8f4ea", "#6c6350");
        return Poly(t.S, t.K, w * 0.04, h * 0.08, w * 0.96, h * 0.08, w, h * 0.9, 0, h * 0.9)
            + Poly(t.B, "none", w * 0.08, h * 0.14, w * 0.92, h * 0.14, w * 0.94, h * 0.78, w * 0.06, h * 0.78)
            + Rect(0, h * 0.86, w, h * 0.12, t.L, t.K, 4);
    }

    private static void Laser(Pictures p)
    {
        var niche = Block(0, 0, 320, 240, P.Night, 8) + Rect(24, 24, 272, 192, "#1a1418", P.Night.K, 6);
        // The emitters are mirrored in the 320 wide niche, each 6 from its edge, and their middle
        // at y 120 is half the height. A beam between them belongs on that line.
        niche += Emitter(6, 96, 44, 48) + Emitter(270, 96, 44, 48);
        p.Save("s10_laser_niche", 320, 240, niche);
        p.Save("s10_laser_lens", 60, 60, Lift.Lens(30, 30, 26, false));
        // Three bands share the middle line y 20: a translucent red one 20 high, a solid one of 10
        // and a pale core of 4. Painted from widest to narrowest, they read as a glowing beam.
        p.Save("s10_laser_beam", 300, 40, Rect(0, 10, 300, 20, "#ff3b2e55"), Rect(0, 15, 300, 10, "#ff3b2e"), Rect(0, 18, 300, 4, "#ffe0d8"));

        var big = Block(0, 0, 700, 420, P.Night, 16) + Rect(40, 40, 620, 340, "#1a1418", P.Night.K, 10);
        p.Save("s10_niche", 700, 420, big, Rect(200, 290, 300, 30, P.Night.S, P.Night.K, 4));
        // The beam fills the space between the emitters exactly, from 80 to 560, and its bands are
        // centred on y 150, the emitters' own middle. Moving the emitters means moving all three
        // bands.
        p.Save("s10_laser_popup", 640, 300, Emitter(0, 110, 80, 80), Emitter(560, 110, 80, 80), Rect(80, 130, 480, 40, "#ff3b2e44"), Rect(80, 140, 480, 20, "#ff3b2e"), Rect(80, 147, 480, 6, "#ffe0d8"));
    }

    /// <summary>
    /// The red eye is sized by the shorter side, so it stays inside narrow housings: 44 by 48 gives
    /// a radius of about 9.7.
    /// </summary>
    private static string Emitter(double x, double y, double w, double h) =>
        Block(x, y, w, h, P.Steel, 6) + Circle(x + w / 2, y + h / 2, Math.Min(w, h) * 0.22, P.Red.B, P.Red.K);
}

/// <summary>The stage's items: each icon and its display are one drawing at two sizes.</summary>
static class Items
{
    public static void Draw(Pictures p)
    {
        // Item expects a function of one number. Drawings with just that parameter are passed
        // directly, and those that need more arguments are wrapped in a lambda that fixes the
        // rest.
        Item(p, "s10_driver", 90, 30, Driver);
        Item(p, "s10_tweezers", 90, 30, Tweezers);
        Item(p, "s10_key", 100, 100, Key);
        Item(p, "s10_gun_2", 100, 100, lw => Gun(lw, loaded: true));
        Item(p, "s10_gun_1", 100, 100, lw => Gun(lw, loaded: false));
        Item(p, "s10_paper_1", 80, 60, lw => Lift.Sheet(6, 8, 66, 46, P.Paper.B, "") + Rect(10, 12, 60, 40, "none", P.Paper.K, 1, lw * 0.5));
        Item(p, "s10_paper_2", 100, 100, lw => Lift.Sheet(8, 18, 84, 64, "#8d8a86", Photo(16, 25, 68, 50, 1)));
        Item(p, "s10_solution", 60, 90, Bottle);
        Item(p, "s10_lens", 100, 100, lw => Lift.Lens(50, 50, 44, false));
        Item(p, "s10_pandent", 70, 70, lw => PendantShape(35, 38, 28, lw));
        Item(p, "s10_button", 60, 60, lw => Parts.PushButton(60, false, P.Steel));
    }

    /// <summary>The icon at its own size and the display: the same drawing fitted into 400 by 400.</summary>
    private static void Item(Pictures p, string name, double w, double h, Func<double, string> draw)
    {
        p.Save(name, w, h, draw(2));
        // The longer side is fitted to 360, which leaves a margin of 20, and the drawing is
        // centred. A 90 by 30 icon gets scale 4 and moves by 20 and 140. Line widths are scaled
        // too, so a line of 2 becomes 8 in the display.
        var scale = 360 / Math.Max(w, h);
        p.Save(name + "_observ", 400, 400, G($"translate({F(200 - w * scale / 2)} {F(200 - h * scale / 2)}) scale({F(scale)})", draw(2)));
    }

    private static string Driver(double lw) =>
        Rect(2, 7, 34, 16, P.Red.B, P.Red.K, 7) + Rect(6, 9, 26, 4, P.Red.L, "none", 2) + Rect(30, 9, 8, 12, P.Night.S, P.Night.K, 2)
        + Rect(38, 12, 40, 6, P.Steel.L, P.Steel.K, 2) + Poly(P.Steel.B, P.Steel.K, 78, 11, 88, 13, 88, 17, 78, 19);

    private static string Tweezers(double lw) =>
        Poly(P.Steel.B, P.Steel.K, 2, 12, 88, 4, 88, 8, 10, 15) + Poly(P.Steel.S, P.Steel.K, 2, 18, 88, 26, 88, 22, 10, 15)
        + Rect(2, 11, 14, 8, P.Steel.L, P.Steel.K, 3);

    private static string Key(double lw) =>
        Circle(26, 50, 18, P.Brass.B, P.Brass.K, 3) + Circle(26, 50, 7, "#00000000", P.Brass.K) + Ell(20, 42, 6, 4, P.Brass.L)
        + Rect(42, 45, 52, 10, P.Brass.B, P.Brass.K, 2) + Rect(74, 55, 8, 14, P.Brass.B, P.Brass.K) + Rect(86, 55, 6, 10, P.Brass.B, P.Brass.K);

    /// <summary>A double-barrelled gun lying aslant: loaded, shut with two red shells on its stock; empty, broken open.</summary>
    private static string Gun(double lw, bool loaded)
    {
        var stock = Path("M0 15L44 6L46 21L36 23L8 33L0 31Z", P.Walnut.B, P.Walnut.K) + Path("M4 17L40 10L41 13L5 21Z", P.Walnut.L);
        var guard = Path("M44 21Q46 29 55 27", "none", P.Steel.K, 2.5);
        // The stock, guard and barrel are built once in a flat space about 130 wide and 34 high.
        // The two states differ in how they join these parts and what lies on the stock.
        var barrel = Rect(54, 5, 76, 6, P.Steel.L, P.Steel.K, 1.5) + Rect(54, 11, 76, 5, P.Steel.B, P.Steel.K, 1.5) + Rect(66, 15, 36, 7, P.Walnut.B, P.Walnut.K, 3);
        string gun;
        if (loaded)
        {
            gun = stock + guard + barrel + Rect(42, 4, 14, 16, P.Steel.B, P.Steel.K, 2)
                + Rect(14, 18, 6, 10, P.Red.B, P.Red.K, 1.5) + Rect(22, 16, 6, 10, P.Red.B, P.Red.K, 1.5) + Rect(14, 25, 6, 3, P.Brass.B) + Rect(22, 23, 6, 3, P.Brass.B);
        }
        else
        {
            // The barrel is turned 22 degrees clockwise about 54, 18, near its rear end, so the
            // muzzle drops. The two dark bores are grouped with it and turn along. Dark slots take
            // the very places where the loaded gun has its red shells.
            gun = stock + guard + Rect(42, 4, 14, 16, P.Steel.B, P.Steel.K, 2) + G("rotate(22 54 18)", barrel, Circle(57, 8, 2.6, P.Night.K), Circle(57, 13.5, 2.4, P.Night.K))
                + Rect(14, 18, 6, 10, P.Night.S, P.Walnut.K, 1.5) + Rect(22, 16, 6, 10, P.Night.S, P.Walnut.K, 1.5);
        }

        // The transforms apply from right to left: the middle at 65, 17 moves to the origin, is
        // shrunk to 0.78, turned 35 degrees anticlockwise and set at 50, 52. Changing their order
        // would swing the gun out of its 100 by 100 picture.
        return G("translate(50 52) rotate(-35) scale(0.78) translate(-65 -17)", gun);
    }

    private static string Bottle(double lw) =>
        Rect(22, 4, 16, 14, P.Red.B, P.Red.K, 3) + Rect(24, 16, 12, 10, "#7a4a1a", "#3a2108")
        + Path("M24 26L10 40V84H50V40L36 26Z", "#8a531c", "#3a2108") + Rect(14, 48, 32, 26, P.Paper.B, P.Paper.K, 2)
        + Rect(13, 42, 6, 36, "#b27a3a", "none", 3);

    /// <summary>
    /// The loop's ends are 0.6 of r apart and its radius is 0.3 of r, so it is a half circle
    /// reaching up to cy - 1.3 * r. Callers set cy low enough for that: r 66 with cy 86 puts its
    /// top at 0.2.
    /// </summary>
    public static string PendantShape(double cx, double cy, double r, double lw) =>
        Path($"M{F(cx - r * 0.3)} {F(cy - r)}A{F(r * 0.3)} {F(r * 0.3)} 0 1 1 {F(cx + r * 0.3)} {F(cy - r)}", "none", P.Brass.K, r * 0.12)
        + Ball(cx, cy + r * 0.1, r * 0.85, P.Brass) + Path(Star(cx, cy + r * 0.1, r * 0.45), P.Red.B, P.Red.K);

    /// <summary>A grey photograph of a quiet street: nothing on it reads until the light box shows it through the lens.</summary>
    public static string Photo(double x, double y, double w, double h, double strength) =>
        Faded(strength,
            Rect(x, y, w, h, "#9a9792"),
            Rect(x, y + h * 0.62, w, h * 0.38, "#6f6c68"),
            Poly("#7e7b77", "none", x + w * 0.08, y + h * 0.62, x + w * 0.08, y + h * 0.25, x + w * 0.3, y + h * 0.12, x + w * 0.3, y + h * 0.62),
            Poly("#85827d", "none", x + w * 0.62, y + h * 0.62, x + w * 0.62, y + h * 0.2, x + w * 0.9, y + h * 0.2, x + w * 0.9, y + h * 0.62),
            Circle(x + w * 0.46, y + h * 0.24, h * 0.1, "#c2bfba"));

    /// <summary>
    /// Returns path data only, which the caller wraps in Path with its colours. Ten points at steps
    /// of 36 degrees alternate between r and 0.45 of r, which gives five tips.
    /// </summary>
    private static string Star(double cx, double cy, double r)
    {
        var d = new StringBuilder("M");
        for (var i = 0; i < 10; i++)
        {
            // Taking off a quarter turn puts the first tip straight up, at cy - r.
            var a = (i * Math.PI / 5) - (Math.PI / 2);
            var rr = i % 2 == 0 ? r : r * 0.45;
            // The builder already holds the M, so the first point goes without a letter and the
            // others start with L.
            d.Append(i == 0 ? "" : "L").Append(F(cx + Math.Cos(a) * rr)).Append(' ').Append(F(cy + Math.Sin(a) * rr));
        }

        return d.Append('Z').ToString();
    }
}

/// <summary>Seven-segment digits for the keypad's screen, which the ink tints.</summary>
static class Segments
{
    /// <summary>
    /// The index is the digit and the letters are the bars that Digit draws: a top, b and c right,
    /// d bottom, e and f left from below upwards, g middle. The order of the letters has no effect,
    /// since a digit's bars share one ink.
    /// </summary>
    private static readonly string[] Lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    /// <summary>
    /// d must be from 0 to 9; another value fails with an index error at the lookup in Lit. x and y
    /// are the upper left corner of the box that the bars fill.
    /// </summary>
    public static string Digit(int d, double x, double y, double w, double h, string ink)
    {
        // Bar thickness follows the width alone. For a box of 36 by 56 it is 7.2, the upper side
        // bars run from 4.32 to 28 below y, and the lower ones start at 28, so they meet at half
        // height.
        var t = w * 0.2;
        var half = h / 2;
        var s = "";
        foreach (var seg in Lit[d])
        {
            // The middle bar is the default case, so g lands there, as would any letter not listed
            // above it. A mistyped letter in Lit therefore draws a middle bar instead of raising
            // an error.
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
