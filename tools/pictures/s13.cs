/*
 * Builds the pictures of one stage as strings of SVG markup and hands them to ToneKit under fixed
 * names, running from top to bottom as one script. Small functions return markup for a part,
 * larger ones join such parts, and what stands later in a string is painted over what stands
 * earlier, so the order of the joins is the order of the layers. The paints are shared variables
 * that the functions capture, so a function can be called only after the paints it uses are
 * assigned. The three wide room backdrops come last, and they change the kit's shared outline
 * Width.
 */
#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:include ToneKit.cs
#:include PlateKit.cs
// Stage 13's drawings, the haunted funfair: run from the repository's root with `dotnet run tools/pictures/s13.cs`.
using static ToneKit;
using static PlateKit;

const string Folder = "src/Game/stages/s13/pictures";

// The four colours of a paint run from lightest to darkest. Drawings pick single tones through
// Light, Base, Shade and Line, so a changed colour here reaches each picture that uses the paint,
// and not only the shapes filled with the whole of it.
var night = new Paint("night", "#54407A", "#3D2C56", "#2A1E3D", "#160E22");
var red = new Paint("red", "#E65A5F", "#C8323C", "#952129", "#5E1217");
var cream = new Paint("cream", "#FFF8E6", "#F3E7C9", "#D9C9A2", "#7A6A45");
var gold = new Paint("gold", "#F7CF6A", "#E3A92F", "#B07E18", "#6A4A0C");
var teal = new Paint("teal", "#C4F1E8", "#8ED8C9", "#5FB0A1", "#2C6A5F");
var iron = new Paint("iron", "#9498A6", "#6E7280", "#4C4F5A", "#2B2D34");
var steel = new Paint("steel", "#E2E5EC", "#B8BDC8", "#8D93A0", "#3C4048");
var wood = new Paint("wood", "#B07A4C", "#8C5A33", "#663F22", "#3F2613");
var green = new Paint("green", "#95C96A", "#6FA845", "#4F7F2E", "#2B4A17");
var blue = new Paint("blue", "#6BAAF0", "#2F7ED8", "#1F5CA6", "#163D6C");
var yellow = new Paint("yellow", "#FFE98A", "#F4CB23", "#C9A10C", "#7A6208");
var cape = new Paint("cape", "#3A3046", "#221B2B", "#150F1C", "#07040A");
var bone = new Paint("bone", "#FFFFFF", "#EDE6D8", "#CFC4AE", "#6D6453");
var lit = new Paint("lit", "#E4FFD0", "#7FE05A", "#4DB02E", "#22621A");
var glass = new Paint("glass", "#FFFFFF", "#FFF8E6", "#F0E4C4", "#7A6A45");
const string Hole = "#0E0916";

// Save takes finished markup, so the drawing is already built, with the Width of that moment, when
// the kit is called. Item takes a function instead, which runs only when the kit calls it. Both
// hide the kit's methods of the same name and fill in the folder.
void Save(string name, int w, int h, string body) => ToneKit.Save(Folder, name, w, h, body);
void Item(string name, int w, int h, Func<string> draw) => ToneKit.Item(Folder, name, w, h, draw);

// ---- Items -------------------------------------------------------------------------------------------------------

string Pendant() =>
    Stroke("M20 24C14 8 46 8 40 24", gold.Line, 5) + Stroke("M20 24C14 8 46 8 40 24", gold.Base, 2.5)
    + Path("M30 22L46 36L30 56L14 36Z", gold) + Path("M30 28L39 36L30 48L21 36Z", teal) + Dot(27, 33, 2.5, "#FFFFFF");
Item("c2_hidden_pendant", 60, 60, Pendant);

// The key is drawn at its own fixed coordinates and placed by the group's transform. The star on
// the bow reaches from y 36 to 57 and would cover the hole around (28, 50), so the hole is drawn
// again after it.
string Key(double x, double y, double s, Paint p) =>
    $"<g transform=\"translate({N(x)} {N(y)}) scale({N(s)})\">"
    + Path("M40 45H88V55H84V68H76V55H70V64H62V55H40Z", p) + Circle(28, 50, 18, p) + Dot(28, 50, 7, Hole)
    + Shape("M28 36L31 44L39 44L33 49L35 57L28 52L21 57L23 49L17 44L25 44Z", p.Light, 0.9) + Dot(28, 50, 7, Hole) + "</g>";
Item("s3__key1", 100, 100, () => Key(0, 0, 1, gold));

// Draws a round button in a 100 by 100 box with its spots laid out as on a die. Only 1 and 3 have
// their own layouts; any other number falls to the last case and gives five spots.
string PanelButton(int pips)
{
    (double X, double Y)[] spots = pips switch
    {
        1 => [(50, 50)],
        3 => [(40, 40), (50, 50), (60, 60)],
        _ => [(40, 40), (60, 40), (50, 50), (40, 60), (60, 60)],
    };
    return Circle(50, 50, 34, iron) + Circle(50, 50, 25, red) + string.Concat(spots.Select(s => Dot(s.X, s.Y, 4.2, "#FFF8E6")));
}

// The button is drawn for a box of 100, so a scale of 0.6 fits it to this picture of 60. The size
// and the scale have to change together.
Item("s3_button_1", 60, 60, () => $"<g transform=\"scale(0.6)\">{PanelButton(1)}</g>");
Item("s3_button_3", 100, 100, () => PanelButton(3));
Item("s3_button_5", 60, 60, () => $"<g transform=\"scale(0.6)\">{PanelButton(5)}</g>");

// Lays eight chain links along a sagging line and puts the markup in d over them, so whatever
// hangs from the chain hides the links it touches.
string Links(string d)
{
    var links = new System.Text.StringBuilder();
    (double X, double Y)[] at = [(8, 10), (18, 15), (28, 19), (38, 21), (48, 21), (58, 19), (68, 15), (80, 10)];
    for (var i = 0; i < at.Length; i++)
    {
        var (x, y) = at[i];
        // Links at even places are seen from the front as rings, and those at odd places edge-on
        // as narrow bars, which makes them look threaded. A ring takes two half arcs, because SVG
        // draws nothing for an arc that ends where it starts. Each link is laid down broad and
        // dark, then narrow and light, so the dark rim is its outline.
        links.Append(i % 2 == 0
            ? Stroke($"M{N(x - 6)} {N(y)}a6 3.5 0 1 0 12 0a6 3.5 0 1 0 -12 0", iron.Line, 4.5) + Stroke($"M{N(x - 6)} {N(y)}a6 3.5 0 1 0 12 0a6 3.5 0 1 0 -12 0", steel.Base, 2)
            : Block(x - 5, y - 1.6, 10, 3.2, iron.Line, 1.6) + Block(x - 4, y - 0.8, 8, 1.6, steel.Base, 0.8));
    }

    return links + d;
}

string Chain() =>
    Links(Stroke("M68 15L70 30", iron.Line, 3) + $"<g transform=\"translate(52 26) scale(0.36)\">{PanelButton(3)}</g>");
// The button's centre, 50 in its own box, lands at 52 + 0.36 × 50 = 70 across and 44 down. Its
// rim, of radius 34 × 0.36, or about 12.2, starts near y 31.8, just under the cord that ends at y
// 30.
Item("s3_chain", 90, 60, Chain);
// The second pair of numbers repeats the 90 by 60 box that the chain is drawn in for its item, so
// a change to that box must be made here and in the next call too.
ToneKit.Fit(Folder, "s3_chain_clown", 90, 90, 90, 60, Chain);
ToneKit.Fit(Folder, "s3_chain_clown_observ", 400, 400, 90, 60, Chain, 0.85);

string Dart() =>
    Path("M2 4L22 13L22 17L2 26L8 15Z", red) + Rect(20, 12.5, 32, 5, steel) + Rect(38, 10, 22, 10, gold, 4) + Path("M60 11L88 15L60 19Z", steel);
Item("s3_dart", 90, 30, Dart);

string Hammer() =>
    Rect(45, 40, 10, 56, wood, 4) + Rect(12, 12, 76, 34, red, 8) + Rect(12, 12, 12, 34, gold, 4) + Rect(76, 12, 12, 34, gold, 4);
Item("s3_hammer", 100, 100, Hammer);

// All measures are shares of the radius, so the same ball serves as an item, a lever's knob and a
// crank's grip. The neck goes from 1.45 to 0.85 radii above the centre and is drawn first, so the
// ball covers its lower end. With r 26 and cy 58 the neck spans y 20.3 to 35.9 and the ball starts
// at 32. The neck's rings follow the Width in force when the function is called.
string LightBall(double cx, double cy, double r) =>
    Rect(cx - (r * 0.28), cy - (r * 1.45), r * 0.56, r * 0.6, gold, 1.5)
    + Stroke($"M{N(cx - (r * 0.28))} {N(cy - (r * 1.3))}h{N(r * 0.56)}M{N(cx - (r * 0.28))} {N(cy - (r * 1.12))}h{N(r * 0.56)}", gold.Line, Width * 0.6)
    + Circle(cx, cy, r, steel) + Dot(cx - (r * 0.38), cy - (r * 0.38), r * 0.18, "#FFFFFF", 0.9);
Item("s3_ironball_1", 100, 100, () => LightBall(50, 58, 26));
ToneKit.Fit(Folder, "s3_ironball_1_clown", 90, 90, 100, 100, () => LightBall(50, 58, 26));
ToneKit.Fit(Folder, "s3_ironball_1_clown_observ", 400, 400, 100, 100, () => LightBall(50, 58, 26), 0.85);

// Sets eight spikes around a dark ball and a ring on top of it. The spikes and the ring are joined
// before the ball, so that the ball covers the roots of the spikes.
string HeavyBall(double cx, double cy, double r)
{
    var spikes = new System.Text.StringBuilder();
    for (var k = 0; k < 8; k++)
    {
        // Half a step of 22.5 degrees is added to the steps of 45, so no spike points straight up,
        // where the ring sits; its nearest neighbours stand 22.5 degrees to either side.
        var a = (k * Math.PI / 4) + (Math.PI / 8);
        double X(double rr, double da) => cx + (rr * Math.Cos(a + da));
        double Y(double rr, double da) => cy + (rr * Math.Sin(a + da));
        // A spike's foot lies at 0.9 of the radius, inside the ball, and 0.28 radians to each
        // side, and its tip at 1.32. For r 27 that is 24.3 and about 35.6, so some 8.6 units stand
        // out of the ball.
        spikes.Append(Path($"M{N(X(r * 0.9, -0.28))} {N(Y(r * 0.9, -0.28))}L{N(X(r * 1.32, 0))} {N(Y(r * 1.32, 0))}L{N(X(r * 0.9, 0.28))} {N(Y(r * 0.9, 0.28))}Z", iron));
    }

    return spikes + Stroke($"M{N(cx)} {N(cy - r - 10)}m-7 0a7 7 0 1 0 14 0a7 7 0 1 0 -14 0", iron.Line, 5) + Circle(cx, cy, r, cape)
        + Dot(cx - (r * 0.4), cy - (r * 0.4), r * 0.16, "#9498A6");
}

Item("s3_ironball_2", 90, 90, () => HeavyBall(45, 50, 27));
// The arguments are the same as for the item above, so the two pictures show the same ball; change
// them together.
Save("s3_dracula_ironball", 90, 90, HeavyBall(45, 50, 27));

string Lever() => Bar(24, 76, 72, 28, 11, iron) + Rect(12, 64, 24, 24, iron, 3) + Block(19, 71, 10, 10, Hole) + Rect(70, 20, 10, 10, gold, 2);
Item("s3_lever_2", 100, 100, Lever);
// The ball is centred at (76, 24), over the gold tip that fills x 70 to 80 and y 20 to 30, and is
// drawn after the lever so that it hides the tip.
Item("s3_lever_3", 100, 100, () => Lever() + LightBall(76, 24, 15));

// The mask is drawn around the origin, so cx and cy give its middle and s makes it grow evenly
// about that point. That lets it be an item at scale 1 and the monster's face at 1.9.
string Mask(double cx, double cy, double s) =>
    $"<g transform=\"translate({N(cx)} {N(cy)}) scale({N(s)})\">"
    + Stroke("M-32 -4L-46 -10M32 -4L46 -10", red.Base, 3)
    + Path("M0 -40C26 -40 33 -20 32 0C31 26 16 42 0 42C-16 42 -31 26 -32 0C-33 -20 -26 -40 0 -40Z", bone)
    + Oval(-13, -6, 8, 6, Hole) + Oval(13, -6, 8, 6, Hole) + Dot(-19, 12, 5, red.Light, 0.8) + Dot(19, 12, 5, red.Light, 0.8)
    + Stroke("M-9 22Q0 29 9 22", red.Shade, 3) + Stroke("M-18 -20Q-13 -25 -7 -20M7 -20Q13 -25 18 -20", bone.Line, 2) + "</g>";
Item("s3_mask", 100, 100, () => Mask(50, 50, 1));

string Sword() =>
    Path("M30 4L38 20L36 150H24L22 20Z", steel) + Stroke("M30 22V144", steel.Shade, 2) + Rect(8, 148, 44, 12, gold, 4)
    + Rect(25, 160, 10, 38, wood, 3) + Circle(30, 206, 9, gold);
Item("s3_sword", 60, 220, Sword);

string Ticket(Paint p) =>
    Path("M10 28H90V44A6 6 0 0 0 90 56V72H10V56A6 6 0 0 0 10 44Z", p)
    + Stroke("M32 32V68", p.Line, 2).Replace("stroke-linecap=\"round\"", "stroke-dasharray=\"4 4\"")
    + Path("M62 36L66 45L76 46L68 52L71 62L62 56L53 62L56 52L48 46L58 45Z", cream);
// The perforation in a ticket is made by replacing the round line cap in the kit's stroke markup
// with a dash pattern. Replace leaves the text alone when it finds no match, so if the kit wrote
// that attribute otherwise the line would turn solid without any error.
Item("s3_ticket_blue", 100, 100, () => Ticket(blue));
Item("s3_ticket_red", 100, 100, () => Ticket(red));
Item("s3_ticket_yellow", 100, 100, () => Ticket(yellow));

// ---- The funfair hall ------------------------------------------------------------------------------------------------

Save("s3_balloon", 140, 200, Ellipse(70, 86, 58, 78, red) + Path("M62 170L78 170L73 162H67Z", red) + Oval(46, 54, 11, 20, "#FFFFFF", 0.55));
Save("s3_balloon_string", 40, 120, Stroke("M20 0C6 30 34 60 20 90S12 114 20 120", cream.Line, 2.5));

// A bat hangs from a short thread that starts 22 above its middle. The poster puts the bats at y
// 50, so the threads start at 28, on the line drawn across it.
string Bat(double x, double y) =>
    Stroke($"M{N(x)} {N(y - 22)}V{N(y - 14)}", wood.Line, 2)
    + Path($"M{N(x - 9)} {N(y - 12)}Q{N(x - 24)} {N(y + 2)} {N(x - 8)} {N(y + 16)}Q{N(x - 12)} {N(y + 2)} {N(x - 9)} {N(y - 12)}Z", cape)
    + Path($"M{N(x + 9)} {N(y - 12)}Q{N(x + 24)} {N(y + 2)} {N(x + 8)} {N(y + 16)}Q{N(x + 12)} {N(y + 2)} {N(x + 9)} {N(y - 12)}Z", cape)
    + Ellipse(x, y, 9, 14, cape) + Path($"M{N(x - 8)} {N(y + 8)}L{N(x - 6)} {N(y + 20)}L{N(x - 2)} {N(y + 12)}M{N(x + 8)} {N(y + 8)}L{N(x + 6)} {N(y + 20)}L{N(x + 2)} {N(y + 12)}", cape)
    + Dot(x - 4, y + 6, 2, gold.Light) + Dot(x + 4, y + 6, 2, gold.Light);
// Six bats stand 62 apart, from x 55 to 365. The caption's place starts at y 80, below their feet
// at y 70, and is given the same cream as the poster's own face.
Save("s3_bat_poster", 420, 180, Rect(4, 4, 412, 172, cream, 6) + $"<rect x=\"14\" y=\"14\" width=\"392\" height=\"152\" rx=\"4\" fill=\"none\" stroke=\"{red.Base}\" stroke-width=\"4\"/>"
    + Stroke("M24 28H396", wood.Line, 2.5) + string.Concat(Enumerable.Range(0, 6).Select(i => Bat(55 + (i * 62), 50)))
    + Dot(24, 28, 4, wood.Base) + Dot(396, 28, 4, wood.Base) + CaptionPlace(24, 80, 372, 82, cream.Base));

// Cuts the width into eight stripes, red first, each with a rounded lower edge. For a width of 320
// a stripe is 40 wide. The curve's control point is at y 82 and its ends at 62, so the edge itself
// reaches down only to 72.
string Awning(double w)
{
    var stripes = new System.Text.StringBuilder();
    var n = 8;
    var sw = w / n;
    for (var i = 0; i < n; i++)
    {
        var x = i * sw;
        stripes.Append(Path($"M{N(x)} 8H{N(x + sw)}V62Q{N(x + (sw / 2))} 82 {N(x)} 62Z", i % 2 == 0 ? red : cream));
    }

    return stripes.ToString();
}

// The posts start at y 40 and the awning is drawn after them, so it covers their tops. The red
// counter comes last but for its star and covers the lower part of the dark back and of the posts.
Save("s3_clown_booth", 320, 560,
    Rect(24, 60, 272, 420, night) + Dot(70, 130, 5, gold.Light) + Dot(250, 130, 5, gold.Light) + Dot(60, 420, 4, gold.Light) + Dot(262, 410, 4, gold.Light)
    + Rect(4, 40, 22, 516, wood, 3) + Rect(294, 40, 22, 516, wood, 3) + Awning(320)
    + Rect(2, 470, 316, 86, red, 6) + Rect(2, 470, 316, 16, gold, 4) + Path("M160 500L168 516L186 518L172 530L176 548L160 538L144 548L148 530L134 518L152 516Z", gold));

// The clown wears its sign on its belly, so that the sign's words read on it however it stands.
string ClownHead(double cx, double cy) =>
    Circle(cx - 36, cy - 6, 18, teal) + Circle(cx + 36, cy - 6, 18, teal)
    + Path($"M{N(cx)} {N(cy - 84)}L{N(cx - 28)} {N(cy - 30)}H{N(cx + 28)}Z", gold) + Circle(cx, cy - 86, 8, red)
    + Circle(cx, cy, 32, bone) + Oval(cx - 12, cy - 8, 5, 7, Hole) + Oval(cx + 12, cy - 8, 5, 7, Hole)
    + Stroke($"M{N(cx - 18)} {N(cy - 20)}l8 -4M{N(cx + 18)} {N(cy - 20)}l-8 -4", Hole, 2.5)
    + Stroke($"M{N(cx - 16)} {N(cy + 12)}Q{N(cx)} {N(cy + 26)} {N(cx + 16)} {N(cy + 12)}", red.Shade, 4) + Circle(cx, cy + 4, 8, red);

// The pose comes in as finished markup for the arms. It is laid over the legs but under the tunic,
// the head and the sign, so those cover the shoulder ends; anything that must stay in view has to
// keep clear of them, as the raised hands at y 30 do.
string ClownBody(string arms) =>
    Rect(96, 300, 28, 140, gold, 6) + Rect(136, 300, 28, 140, red, 6) + Ellipse(104, 446, 28, 10, red) + Ellipse(156, 446, 28, 10, red)
    + arms + Path("M86 150H174L196 320H64Z", red) + Path("M130 150H174L196 320H130Z", gold)
    + Ellipse(130, 148, 50, 12, cream) + ClownHead(130, 104)
    + Rect(20, 168, 220, 128, cream, 10) + CaptionPlace(26, 174, 208, 116, cream.Base) + Stroke("M70 168L96 150M190 168L164 150", wood.Line, 2.5);

Save("s3_clown_waiting", 260, 460, ClownBody(Bar(84, 160, 40, 250, 18, red) + Bar(176, 160, 220, 250, 18, gold) + Circle(36, 258, 13, bone) + Circle(224, 258, 13, bone)));
Save("s3_clown_holding", 260, 460, ClownBody(Bar(84, 160, 70, 40, 18, red) + Bar(176, 160, 190, 40, 18, gold) + Circle(72, 30, 13, bone) + Circle(188, 30, 13, bone)));

Save("s3_clown_fallen", 360, 160,
    Ellipse(214, 112, 100, 34, red) + Path("M214 78C280 78 314 96 314 112C314 128 280 146 214 146Z", gold)
    + Rect(300, 92, 48, 16, gold, 6) + Rect(300, 116, 48, 16, red, 6) + Ellipse(346, 92, 10, 18, red) + Ellipse(346, 132, 10, 18, red)
    + Ellipse(112, 112, 12, 38, cream)
    + Path("M52 112L8 84V140Z", gold) + Circle(6, 112, 7, red) + Circle(70, 86, 15, teal) + Circle(70, 138, 15, teal)
    + Circle(70, 112, 30, bone) + Stroke("M58 100l8 8m0 -8l-8 8M58 118l8 8m0 -8l-8 8", Hole, 2.5) + Circle(80, 112, 7, red)
    + Path("M120 22L124 32L134 33L126 39L129 49L120 43L111 49L114 39L106 33L116 32Z", gold)
    + Path("M62 20L65 27L72 28L67 32L69 39L62 35L55 39L57 32L52 28L59 27Z", gold));

// The clown knocked over bares the little cupboard behind it: its doors swing out on a cushion, which carries the
// pendant until it is taken.
Save("s3_clown_open", 260, 300,
    Rect(40, 40, 180, 220, wood, 6) + Rect(56, 56, 148, 188, cape) + Block(56, 56, 148, 20, night.Shade)
    + Path("M40 44L10 28V272L40 256Z", wood) + Path("M220 44L250 28V272L220 256Z", wood) + Dot(30, 150, 4, gold.Base) + Dot(230, 150, 4, gold.Base)
    + Ellipse(130, 176, 58, 18, red));

string Locker(bool open)
{
    // The iron body is common to both states and both pictures have the same size, so one can take
    // the place of the other without the locker shifting.
    var body = Rect(10, 6, 240, 408, iron, 8);
    if (!open)
    {
        return body + Rect(26, 20, 208, 380, teal, 4)
            + string.Concat(Enumerable.Range(0, 4).Select(i => Block(70, 44 + (i * 16), 120, 6, teal.Line, 3)))
            + Rect(196, 200, 18, 60, gold, 4) + Dot(205, 246, 4, Hole);
    }

    // Open, the door is a slanted sliver between x 2 and 26, drawn after the body and shelves so
    // that it lies over the left edge of the frame.
    return body + Rect(26, 20, 208, 380, cape) + Block(26, 20, 208, 30, night.Shade)
        + Rect(26, 136, 208, 12, iron) + Rect(26, 346, 208, 12, iron)
        + Path("M26 20L2 6V414L26 400Z", teal);
}

Save("s3_locker_closed", 260, 420, Locker(false));
Save("s3_locker_open", 260, 420, Locker(true));

// The frame shared by the fair's machines: only the width, the paints and two pieces of markup
// differ. The screen always fills y 140 to 300 and is drawn after top, so top has to end above 140
// or be partly covered. What is passed as bottom has the space from 300 to the foot at 404.
string Cabinet(int w, Paint body, Paint trim, string top, string bottom) =>
    Rect(20, 40, w - 40, 376, body, 10) + top + Rect(34, 140, w - 68, 160, cream, 8) + CaptionPlace(40, 146, w - 80, 148, cream.Base) + bottom + Rect(12, 404, w - 24, 14, trim, 4);

string Checks(double x, double y, double size)
{
    var s = new System.Text.StringBuilder(Rect(x, y, size * 4, size * 3, bone));
    for (var r = 0; r < 3; r++)
    {
        // Each row starts one square further in than the row before, and back again, so dark
        // squares fall where row plus column is even: columns 0 and 2, then 1 and 3, then 0 and 2.
        // The pale board beneath supplies the other squares.
        for (var c = r % 2; c < 4; c += 2)
        {
            s.Append(Block(x + (c * size), y + (r * size), size, size, Hole));
        }
    }

    return s.ToString();
}

Save("s3_race_machine", 280, 420, Cabinet(280, red, gold,
    Rect(10, 6, 260, 80, gold, 10) + Checks(30, 22, 12) + Checks(202, 22, 12) + Bar(112, 46, 168, 46, 10, red),
    Rect(34, 316, 212, 56, night, 6) + Circle(96, 344, 16, green) + Circle(184, 344, 16, gold)));

// The ribbon is 0.16 of the side wide and starts at 0.42, so its middle falls at 0.5 both ways.
string Gift(double x, double y, double s, Paint p, Paint ribbon) =>
    Rect(x, y, s, s, p, 2) + Block(x + (s * 0.42), y, s * 0.16, s, ribbon.Base) + Block(x, y + (s * 0.42), s, s * 0.16, ribbon.Base);

// Inside the dome the order is gold rim, teal glass, gifts, then the shine, so that the shine lies
// over the gifts. The lowest gift ends at y 122, within the glass that ends at 124.
Save("s3_prize_machine", 280, 420, Cabinet(280, night, gold,
    Path("M24 130V70C24 20 256 20 256 70V130Z", gold) + Path("M40 124V74C40 36 240 36 240 74V124Z", teal)
    + Gift(62, 88, 34, red, gold) + Gift(122, 76, 40, blue, cream) + Gift(182, 92, 30, yellow, red) + Oval(88, 58, 18, 8, "#FFFFFF", 0.6),
    Circle(80, 330, 15, yellow) + Circle(140, 330, 15, blue) + Circle(200, 330, 15, red) + Rect(90, 360, 100, 32, cape, 4)));

// Draws a mole around the origin and places it by scale and shift. The angry flag gives a spiked
// iron cap and muzzle, slanted brows, red pupils and teeth; otherwise the mole has a cream muzzle
// and a glint in each eye. The fur is the caller's choice and doesn't follow from the flag.
string MoleFace(double cx, double cy, double s, Paint fur, bool angry) =>
    $"<g transform=\"translate({N(cx)} {N(cy)}) scale({N(s)})\">"
    + Path("M-44 60V0C-44 -34 -24 -52 0 -52C24 -52 44 -34 44 0V60Z", fur) + Ellipse(0, 20, 26, 30, angry ? iron : cream)
    + (angry ? Path("M-30 -40L-22 -66L-12 -46L0 -72L12 -46L22 -66L30 -40Z", iron) : "")
    + Oval(-15, -16, 5, 6, Hole) + Oval(15, -16, 5, 6, Hole)
    + (angry ? Stroke("M-25 -30L-8 -22M25 -30L8 -22", Hole, 4) + Dot(-15, -16, 2, red.Light) + Dot(15, -16, 2, red.Light) : Dot(-13, -18, 2, "#FFFFFF") + Dot(17, -18, 2, "#FFFFFF"))
    + Ellipse(0, -2, 9, 7, red) + Stroke("M-36 2h-14M-36 10h-12M36 2h14M36 10h12", fur.Line, 2)
    + (angry ? Path("M-8 8h16l-8 8Z", bone) : "") + "</g>";

// The mole in the header is only a decoration at 0.6 scale. The dark oval is drawn after it,
// across its lower body, so that it seems to rise from a hole.
Save("s3_mole_machine", 300, 420, Cabinet(300, wood, gold,
    Rect(10, 80, 280, 40, green, 6) + MoleFace(150, 56, 0.6, wood, false) + Oval(150, 92, 52, 10, Hole),
    Rect(34, 316, 232, 60, green, 6) + Oval(84, 346, 26, 10, Hole) + Oval(150, 346, 26, 10, Hole) + Oval(216, 346, 26, 10, Hole)));

// ---- Doors -----------------------------------------------------------------------------------------------------------

string Opening(double x0, double x1, double top, double bottom, bool pointed)
{
    // Half the width is the arch's radius. A round arch starts to curve at top + r: from 26 to 274
    // with top 36, r is 124 and the curve starts at y 160. A pointed one starts lower, at top +
    // 1.3 r, here 197.2. The result is bare path data, so callers can fill it, stroke it or join
    // two of them in one shape.
    var r = (x1 - x0) / 2;
    return pointed
        ? $"M{N(x0)} {N(bottom)}V{N(top + (r * 1.3))}Q{N(x0)} {N(top + (r * 0.3))} {N(x0 + r)} {N(top)}Q{N(x1)} {N(top + (r * 0.3))} {N(x1)} {N(top + (r * 1.3))}V{N(bottom)}Z"
        : $"M{N(x0)} {N(bottom)}V{N(top + r)}A{N(r)} {N(r)} 0 0 1 {N(x1)} {N(top + r)}V{N(bottom)}Z";
}

// Saves two pictures of a door, shut under its name and open under the name with _open added. Both
// use the same frame and size, so that they line up when one replaces the other. The decoration is
// a function of the leaf's left and right edges, which is how one pattern can fit doors of
// different widths, and it is drawn on the shut door only.
void Door(string name, int w, Paint frame, Paint leaf, bool pointed, Func<double, double, string> decor, string beyond)
{
    const int h = 600;
    var x0 = 26.0;
    // The leaf keeps 26 from each side while the frame starts at 6, so 20 units of frame show at
    // the sides. A door 300 wide has a leaf from 26 to 274.
    var x1 = w - 26.0;
    var top = 36.0;
    var outer = Path(Opening(6, w - 6, 10, h - 2, pointed), frame);
    Save(name, w, h, outer + Path(Opening(x0, x1, top, h - 2, pointed), leaf) + decor(x0, x1) + Circle(x1 - 30, 330, 10, gold));
    // Only the exact word moon gives the moonlit way out; any other text gives the dark passage,
    // and a misspelt one does so without an error.
    var passage = Path(Opening(x0, x1, top, h - 2, pointed), beyond == "moon" ? teal : cape)
        + (beyond == "moon" ? Circle((x0 + x1) / 2, 190, 34, glass) + Path($"M{N(x0)} 520L{N(x0 + 40)} 470H{N(x1 - 40)}L{N(x1)} 520V598H{N(x0)}Z", iron) : Block(x0 + 2, 500, x1 - x0 - 4, 96, night.Base));
    // The open leaf is a narrow strip 44 wide at the left edge, its top and foot slanting so that
    // it seems to stand turned away from the viewer.
    Save(name + "_open", w, h, outer + passage + Path($"M{N(x0)} {N(top + 60)}L{N(x0 + 44)} {N(top + 90)}V{N(h - 40)}L{N(x0)} {N(h - 2)}Z", leaf));
}

string HallDecor(double x0, double x1)
{
    var cx = (x0 + x1) / 2;
    // The keyhole's round part is one arc whose end lies 0.1 beside its start. SVG leaves out an
    // arc whose ends are the same, so the tiny gap is what makes the nearly full circle appear.
    return $"<g transform=\"translate({N(cx)} 190) scale(2.4)\">" + Path("M0 -18L5 -6L18 -5L8 3L11 16L0 9L-11 16L-8 3L-18 -5L-5 -6Z", gold) + "</g>"
        + Rect(x0 + 20, 300, x1 - x0 - 40, 240, red, 6) + Rect(x1 - 44, 350, 24, 40, gold, 4) + Path($"M{N(x1 - 32)} 362a4 4 0 1 1 0.1 0l3 14h-6z", cape);
}

string PlankDecor(double x0, double x1) =>
    string.Concat(Enumerable.Range(1, 3).Select(i => Stroke($"M{N(x0 + (i * (x1 - x0) / 4))} 120V596", wood.Line, 2)))
    + Rect(x0, 200, x1 - x0, 20, iron, 2) + Rect(x0, 440, x1 - x0, 20, iron, 2)
    + string.Concat(new[] { 0.2, 0.5, 0.8 }.Select(f => Dot(x0 + (f * (x1 - x0)), 210, 4, steel.Light) + Dot(x0 + (f * (x1 - x0)), 450, 4, steel.Light)))
    + Rect(x1 - 48, 300, 30, 52, iron, 4) + Dot(x1 - 33, 318, 5, Hole) + Block(x1 - 35, 318, 4, 18, Hole);

string ExitDecor(double x0, double x1)
{
    var cx = (x0 + x1) / 2;
    // The seam down the middle is drawn first, so that the little pointed window, 72 wide,
    // interrupts it and carries its own cross.
    return Stroke($"M{N(cx)} 60V596", cape.Line, 3) + Rect(x0, 240, x1 - x0, 16, iron, 2) + Rect(x0, 460, x1 - x0, 16, iron, 2)
        + Path(Opening(cx - 36, cx + 36, 90, 170, true), teal) + Stroke($"M{N(cx)} 96V168M{N(cx - 36)} 140H{N(cx + 36)}", cape.Base, 4);
}

Door("s3_hall_door", 300, gold, red, false, HallDecor, "dark");
// The inner sides are 260 wide, against 300 for the outer ones. Their decorations measure from the
// edges they are handed, so nothing else has to be adjusted for the width.
Door("s3_hall_door_inside", 260, gold, red, false, (a, b) => Rect(a + 20, 140, b - a - 40, 150, red, 6) + Rect(a + 20, 330, b - a - 40, 220, red, 6), "dark");
Door("s3_crypt_door", 300, iron, wood, false, PlankDecor, "dark");
Door("s3_crypt_door_inside", 260, iron, wood, false, PlankDecor, "dark");
Door("s3_exit_door", 300, iron, cape, true, ExitDecor, "moon");

// ---- The monster hall ------------------------------------------------------------------------------------------------

Save("s3_switchboard", 300, 300,
    Rect(8, 8, 284, 284, iron, 14) + Rect(24, 24, 252, 252, night, 8) + Circle(120, 46, 9, red) + Circle(180, 46, 9, lit)
    + string.Concat(new[] { 70, 150, 230 }.Select(x => Circle(x, 110, 24, iron) + Dot(x, 110, 16, Hole) + Circle(x, 168, 16, red)))
    + Rect(112, 196, 76, 68, iron, 6) + Dot(20, 20, 4, steel.Light) + Dot(280, 20, 4, steel.Light) + Dot(20, 280, 4, steel.Light) + Dot(280, 280, 4, steel.Light));
Save("s3_switchboard_button", 60, 60, Circle(30, 30, 26, iron) + Circle(30, 30, 19, red));
Save("s3_switchboard_cover", 60, 60, Rect(4, 4, 52, 52, steel, 4) + Dot(11, 11, 2.5, iron.Line) + Dot(49, 11, 2.5, iron.Line) + Dot(11, 49, 2.5, iron.Line) + Dot(49, 49, 2.5, iron.Line) + Rect(22, 26, 16, 8, iron, 3));
Save("s3_switchboard_cover_open", 60, 60, Rect(4, 4, 52, 44, cape, 3) + Path("M4 48H56L60 58H0Z", steel));

// Builds the monster from markup for its arms and its face. Horns and arms go in before the body,
// which covers their roots; the face goes in last, so that a mask or an open mouth lies over
// everything else. The figure is centred on x 180.
string MonsterBody(string arms, string face) =>
    Ellipse(118, 466, 50, 13, green) + Ellipse(242, 466, 50, 13, green)
    + Path("M118 132L92 50L148 112Z", bone) + Path("M242 132L268 50L212 112Z", bone)
    + arms + Path("M56 470C34 300 64 118 180 104C296 118 326 300 304 470Z", green)
    + Path("M150 110L160 84L172 106L184 80L194 106L206 86L212 112Z", green)
    + Oval(180, 372, 80, 86, green.Light) + Stroke("M150 350q8 -8 16 0M196 380q8 -8 16 0M160 410q8 -8 16 0", green.Shade, 3) + face;

// Draws three claws, 14 apart, with their roots at y. The factor up sets where the tips go: 1 puts
// them at y + 16, which is lower on the screen as y grows downwards, and -1 puts them 16 above.
string Claws(double x, double y, int up) =>
    string.Concat(new[] { -14, 0, 14 }.Select(dx => Path($"M{N(x + dx - 5)} {N(y)}L{N(x + dx)} {N(y + (up * 16))}L{N(x + dx + 5)} {N(y)}Z", bone)));

string MonsterEyes(bool angry) =>
    Circle(146, 190, 18, bone) + Circle(214, 190, 18, bone) + Dot(150, 194, 8, Hole) + Dot(210, 194, 8, Hole)
    + (angry ? Stroke("M124 164L164 178M236 164L196 178", Hole, 6) : "");

var monsterArmsDown = Bar(78, 250, 52, 392, 34, green) + Claws(50, 404, 1) + Bar(282, 250, 308, 392, 34, green) + Claws(310, 404, 1);
var monsterFace = MonsterEyes(false) + Stroke("M128 256Q180 292 232 256", Hole, 5) + Path("M146 264L152 284L160 270Z", bone) + Path("M200 270L208 284L214 264Z", bone);
Save("s3_monster", 360, 480, MonsterBody(monsterArmsDown, monsterFace));

// Six teeth hang from the upper lip, from x 130 in steps of 17, and five rise from the lower one,
// from x 140. The shift of 10 and the smaller count let the lower points fall between the upper
// ones. The dark throat is drawn before the teeth.
var maw = Path("M114 236Q180 222 246 236Q240 336 180 342Q120 336 114 236Z", red) + Shape("M128 248Q180 238 232 248Q226 320 180 326Q134 320 128 248Z", Hole)
    + string.Concat(Enumerable.Range(0, 6).Select(i => Path($"M{130 + (i * 17)} 244l8 20l8 -20Z", bone)))
    + string.Concat(Enumerable.Range(0, 5).Select(i => Path($"M{140 + (i * 17)} 322l8 -18l8 18Z", bone)));
// The arms are raised here, so the claws take -1: their roots are at y 116 and the tips at 100.
Save("s3_monster_bite", 360, 480, MonsterBody(Bar(76, 250, 30, 130, 34, green) + Claws(30, 116, -1) + Bar(284, 250, 330, 130, 34, green) + Claws(330, 116, -1), MonsterEyes(true) + maw));

string HeldTicket() => $"<g transform=\"translate(286 244) rotate(-14) scale(0.7)\">{Ticket(yellow)}</g>";
var maskedFace = Mask(180, 196, 1.9);
// Both masked pictures use this one arm string and the same mask, so that only the ticket and the
// hand change between them. The left arm ends in claws, while the right one stops at a fist that
// each picture adds by itself.
var armOut = Bar(78, 250, 52, 392, 34, green) + Claws(50, 404, 1) + Bar(282, 250, 318, 318, 34, green);
Save("s3_monster_masked", 360, 480, MonsterBody(armOut, maskedFace) + HeldTicket() + Circle(320, 322, 18, green));
Save("s3_monster_masked_empty_handed", 360, 480, MonsterBody(armOut, maskedFace) + Circle(320, 322, 18, green)
    + Bar(322, 306, 330, 286, 8, green) + Bar(334, 312, 346, 296, 8, green) + Bar(336, 326, 350, 318, 8, green));

// The head is placed by its middle and mirrored by adding and subtracting the same offsets, so a
// change on one side needs its twin on the other. The collar comes first and stays behind the
// face. The fierce head has larger pupils, 6 instead of 4, and an open mouth.
string DraculaHead(double cx, double cy, bool fierce) =>
    Path($"M{N(cx - 14)} {N(cy + 40)}L{N(cx - 64)} {N(cy - 54)}L{N(cx - 30)} {N(cy + 10)}Z", red)
    + Path($"M{N(cx + 14)} {N(cy + 40)}L{N(cx + 64)} {N(cy - 54)}L{N(cx + 30)} {N(cy + 10)}Z", red)
    + Path($"M{N(cx - 34)} {N(cy - 2)}L{N(cx - 48)} {N(cy - 18)}L{N(cx - 32)} {N(cy + 12)}Z", bone)
    + Path($"M{N(cx + 34)} {N(cy - 2)}L{N(cx + 48)} {N(cy - 18)}L{N(cx + 32)} {N(cy + 12)}Z", bone)
    + Ellipse(cx, cy, 34, 42, bone)
    + Path($"M{N(cx - 36)} {N(cy - 10)}C{N(cx - 36)} {N(cy - 56)} {N(cx + 36)} {N(cy - 56)} {N(cx + 36)} {N(cy - 10)}L{N(cx + 22)} {N(cy - 26)}L{N(cx)} {N(cy - 12)}L{N(cx - 22)} {N(cy - 26)}Z", cape)
    + Dot(cx - 13, cy + 2, fierce ? 6 : 4, red.Base) + Dot(cx + 13, cy + 2, fierce ? 6 : 4, red.Base)
    + Stroke($"M{N(cx - 22)} {N(cy - 10)}L{N(cx - 6)} {N(cy - 4)}M{N(cx + 22)} {N(cy - 10)}L{N(cx + 6)} {N(cy - 4)}", Hole, 3)
    + (fierce
        ? Oval(cx, cy + 26, 12, 9, Hole) + Path($"M{N(cx - 9)} {N(cy + 19)}l3 12l3 -11ZM{N(cx + 9)} {N(cy + 19)}l-3 12l-3 -11Z", bone)
        : Stroke($"M{N(cx - 12)} {N(cy + 24)}Q{N(cx)} {N(cy + 30)} {N(cx + 12)} {N(cy + 24)}", Hole, 2.5) + Path($"M{N(cx - 8)} {N(cy + 25)}l2 7l3 -6ZM{N(cx + 8)} {N(cy + 25)}l-2 7l-3 -6Z", bone));

string Standing(bool fierce)
{
    // Spread is how far the cape's shoulders stand from the middle at 150. Lunging, they reach x
    // 14 and 286, almost the full width of 300; calm, they stay at 72 and 228. The red lining is
    // drawn 14 further in, which leaves a dark edge.
    var spread = fierce ? 136 : 78;
    var cape1 = Path($"M{150 - 44} 150L{150 - spread} {(fierce ? 200 : 160)}L18 548H282L{150 + spread} {(fierce ? 200 : 160)}L{150 + 44} 150Z", cape);
    var lining = Path($"M{150 - 40} 168L{150 - spread + 14} {(fierce ? 214 : 176)}L40 540H260L{150 + spread - 14} {(fierce ? 214 : 176)}L{150 + 40} 168Z", red);
    var suit = Path("M108 150H192L206 548H94Z", cape) + Path("M128 150H172L150 234Z", bone) + Circle(150, 240, 9, gold) + Dot(150, 240, 4, red.Base);
    // The hands are joined last so that they show over the cape. In the lunge they sit near its
    // spread corners and get claws that point down.
    var hands = fierce
        ? Circle(18, 204, 13, bone) + Circle(282, 204, 13, bone) + Claws(18, 214, 1) + Claws(282, 214, 1)
        : Circle(82, 420, 12, bone) + Circle(218, 420, 12, bone);
    return cape1 + lining + suit + DraculaHead(150, fierce ? 108 : 98, fierce) + hands;
}

Save("s3_dracula", 300, 560, Standing(false));
Save("s3_dracula_lunge", 300, 560, Standing(true));

// Bent over the iron ball laid before him: stooping to it, then crouched with his hand on it and his lever let fall.
string Crouched(double headX, double headY, double handX, double handY, string extra) =>
    Path("M60 260Q140 190 236 258L284 548H30Z", cape) + Path("M78 280Q140 226 220 276L262 540H52Z", red)
    + Path("M100 250Q150 220 200 262L222 548H96Z", cape) + Path("M132 238L176 246L150 300Z", bone)
    + Bar(196, 290, handX, handY, 22, cape) + Circle(handX, handY, 13, bone) + Circle(92, 400, 12, bone)
    + DraculaHead(headX, headY, false) + extra;

// The last argument is markup laid over the whole figure, and an empty string adds nothing.
Save("s3_dracula_stoop", 300, 560, Crouched(162, 236, 214, 466, ""));
string FallenLever() => $"<g transform=\"translate(-6 444) rotate(-20) scale(1.25)\">{Lever()}</g>";
// This picture and the next pass the same places for head and hand, so that only the lever
// disappears when one takes the other's place. Move both if the pose changes.
Save("s3_dracula_holds_ball", 300, 560, Crouched(150, 214, 226, 486, FallenLever()));
Save("s3_dracula_holds_ball_lever_gone", 300, 560, Crouched(150, 214, 226, 486, ""));

// ---- The crypt -------------------------------------------------------------------------------------------------------

Save("s3_flail", 260, 120, Bar(18, 94, 104, 72, 14, wood) + Rect(98, 62, 16, 20, iron, 3)
    + string.Concat(Enumerable.Range(0, 5).Select(i => Stroke($"M{116 + (i * 14)} 70a6 4 0 1 0 12 0a6 4 0 1 0 -12 0", iron.Line, 4) + Stroke($"M{116 + (i * 14)} 70a6 4 0 1 0 12 0a6 4 0 1 0 -12 0", steel.Base, 1.6)))
    + HeavyBall(210, 70, 27));

// The square hole runs from 118 to 162 and from 128 to 172, so its middle is (140, 150), the
// middle of the round plate around it.
Save("s3_handleboard", 280, 280, Rect(6, 6, 268, 268, wood, 10)
    + string.Concat(new[] { (6, 6), (234, 6), (6, 234), (234, 234) }.Select(c => Rect(c.Item1, c.Item2, 40, 40, iron, 6)))
    + Circle(140, 30, 11, iron) + Circle(140, 150, 72, iron) + Rect(118, 128, 44, 44, cape, 4));
Save("s3_handleboard_cover", 260, 260, Rect(6, 6, 248, 248, steel, 8)
    + string.Concat(new[] { (20, 20), (240, 20), (20, 240), (240, 240), (130, 20), (130, 240) }.Select(c => Dot(c.Item1, c.Item2, 4, iron.Line)))
    + Stroke("M224 110a20 20 0 1 1 0 40", iron.Line, 6) + Rect(214, 120, 16, 20, iron, 3));
Save("s3_handleboard_cover_open", 60, 260, Path("M8 22L52 6V254L8 238Z", steel) + Dot(30, 30, 3, iron.Line) + Dot(30, 230, 3, iron.Line));

// The arm stands straight up from the hub at (cx, cy), and the grip sits at its end. Arm gives the
// length, while the thickness, the hub and its square all follow from knob.
string Crank(double cx, double cy, double arm, double knob) =>
    Bar(cx, cy, cx, cy - arm, knob * 0.9, iron) + Circle(cx, cy, knob * 1.1, iron) + Rect(cx - (knob * 0.45), cy - (knob * 0.45), knob * 0.9, knob * 0.9, steel, 2)
    + LightBall(cx, cy - arm, knob);
Save("s3_handleboard_handle", 120, 120, Crank(60, 66, 34, 12));
Save("s3_handleboard_lamp", 40, 40, Dot(20, 20, 19, lit.Light, 0.5) + Circle(20, 20, 11, lit));

// Draws three quarters of a circle, from the left point over the top and the right to the lowest
// point, with an arrowhead there that points left, in the direction of the turn.
string Turn(double x, double y, double r) =>
    Stroke($"M{N(x - r)} {N(y)}A{N(r)} {N(r)} 0 1 1 {N(x)} {N(y + r)}", wood.Line, 4)
    + Shape($"M{N(x + 3)} {N(y + r - 7)}L{N(x + 3)} {N(y + r + 7)}L{N(x - 8)} {N(y + r)}Z", wood.Line);
// The scroll is wide enough for its note in every language, between the two turn marks.
Save("s3_crank_arrow", 460, 150, Rect(24, 16, 412, 118, cream, 4) + Ellipse(24, 75, 14, 60, cream) + Ellipse(436, 75, 14, 60, cream)
    + Turn(58, 72, 15) + Turn(402, 72, 15) + CaptionPlace(84, 22, 292, 106, cream.Base));

// With the even-odd rule, a path that holds one outline within another is filled only between the
// two. The attribute is put in by replacing text, so it depends on the kit writing its tag with
// exactly this beginning; otherwise the opening would be filled in.
string EvenOdd(string path) => path.Replace("<path ", "<path fill-rule=\"evenodd\" ");
// Outer and inner arch are concentric: the radii are 146 and 116, and both curves start at y 150,
// from 4 + 146 and 34 + 116. That keeps the frame 30 thick all the way round.
string GateFrame() => EvenOdd(Path(Opening(4, 296, 4, 498, false) + Opening(34, 266, 34, 498, false), iron))
    + string.Concat(new[] { 120, 240, 360, 470 }.Select(y => Stroke($"M4 {y}H34M266 {y}H296", iron.Line, 2)));
string Bars(double bottom)
{
    var s = new System.Text.StringBuilder();
    foreach (var x in new[] { 62, 100, 138, 162, 200, 238 })
    {
        // The two bars nearest the middle start higher, under the crown of the arch. At x 138 the
        // distance from 150 is 12, below 30, so the bar starts at 36; at x 100 it is 50, so the
        // bar starts at 60.
        var topY = Math.Abs(x - 150) < 30 ? 36 : 60;
        s.Append(Bar(x, topY, x, bottom, 9, iron)).Append(Path($"M{x - 7} {N(bottom)}L{x} {N(bottom + 18)}L{x + 7} {N(bottom)}Z", iron));
    }

    return s.ToString();
}

// The frame is drawn last, so that it covers the ends of the cross rails at x 34 and 266. The bars
// end at 470 and their points reach 488.
Save("s3_gate", 300, 500, Path(Opening(34, 266, 34, 498, false), cape) + Bars(470) + Rect(34, 160, 232, 12, iron, 3) + Rect(34, 340, 232, 12, iron, 3) + GateFrame());
// Only the bottoms of the bars show here, ending at 104 with points at 122. The dark panel of the
// shut gate is left out, so nothing is painted in the opening below them.
Save("s3_gate_lifted", 300, 500, Bars(104) + Rect(34, 64, 232, 12, iron, 3) + GateFrame());

// Ghost and the arm strings use this paint, so it has to be assigned before the first of them is
// built; unlike the shared paints it is declared only here.
var mist = new Paint("mist", "#FFFFFF", "#DDF5F0", "#B4E0D8", "#2C6A5F");
string Ghost(bool fierce, bool eyesShut, string arms, double hairSpread)
{
    // The spread pushes the two ends of the hair outwards. At 0 they lie at x 84 and 196, and at
    // 30 they fly out to 54 and 226.
    var hair = Path($"M90 112C90 36 190 36 190 112L{N(196 + hairSpread)} 262Q178 252 174 206L168 136H112L106 206Q102 252 {N(84 - hairSpread)} 262Z", cape);
    var dress = Path("M98 158Q140 140 182 158L222 440Q202 474 184 444Q162 484 140 452Q118 484 96 444Q78 474 58 440Z", mist);
    var face = Ellipse(140, 112, 32, 38, mist) + Path("M108 96C112 70 168 70 172 96L160 84L140 96L120 84Z", cape);
    // Shut eyes take precedence: when eyesShut is true the fierce flag has no effect, as it is
    // looked at only for open eyes.
    var eyes = eyesShut
        ? Stroke("M120 112q8 6 16 0M144 112q8 6 16 0", Hole, 2.5) + Stroke("M130 134q10 6 20 0", teal.Line, 2)
        : Oval(127, 112, 7, 9, Hole) + Oval(153, 112, 7, 9, Hole)
          + (fierce ? Dot(127, 113, 3, red.Light) + Dot(153, 113, 3, red.Light) + Oval(140, 136, 9, 8, Hole) : Stroke("M132 136h16", Hole, 2.5));
    // The hair is the rearmost layer and the arms lie between it and the dress, so the dress hides
    // the shoulder ends of the arms. The face comes late because it must cover the hair behind it.
    return hair + arms + dress + Stroke("M120 300Q140 310 160 300M110 380Q140 392 170 380", mist.Shade, 3) + face + eyes;
}

var armsSpread = Bar(104, 180, 36, 250, 14, mist) + Circle(32, 254, 10, mist) + Bar(176, 180, 244, 250, 14, mist) + Circle(248, 254, 10, mist);
var armsDown = Bar(104, 180, 86, 320, 14, mist) + Bar(176, 180, 194, 320, 14, mist);
// Claws are drawn in bone, so the id of that paint is exchanged for the mist's in the finished
// markup. Each Replace applies only to the Claws call just before it and leaves the arms as they
// are.
var armsReach = Bar(104, 180, 40, 110, 14, mist) + Claws(40, 100, -1).Replace(bone.Id, mist.Id) + Bar(176, 180, 240, 110, 14, mist) + Claws(240, 100, -1).Replace(bone.Id, mist.Id);
var armsFolded = Bar(104, 180, 126, 236, 14, mist) + Bar(176, 180, 154, 236, 14, mist) + Circle(140, 240, 11, mist);

Save("s3_girl_ghost", 280, 520, Group(Ghost(false, false, armsSpread, 0), 0.92));
Save("s3_girl_ghost_strike", 280, 520, Group(Ghost(true, false, armsReach, 30), 0.95));
// The figure is moved down by 110, which takes the hem from about y 440 to 550, below the
// picture's foot at 520. Only the upper part stays in view, as if it were coming out of the teal
// pool drawn before it.
Save("s3_girl_ghost_rising", 280, 520, Oval(140, 500, 110, 18, teal.Base, 0.4) + $"<g transform=\"translate(0 110)\">{Group(Ghost(false, true, armsDown, 0), 0.6)}</g>");
// At 0.7 scale and 338 down, the picture's foot falls at the ghost's own y of (520 - 338) / 0.7 =
// 260, so little more than head and shoulders are seen. The shift of 42 keeps it in the middle: 42
// + 0.7 × 140 = 140.
Save("s3_girl_ghost_faint", 280, 520, Oval(140, 496, 118, 22, teal.Base, 0.35) + Oval(140, 486, 70, 12, teal.Light, 0.4)
    + $"<g transform=\"translate(42 338) scale(0.7)\">{Group(Ghost(false, true, armsDown, 0), 0.35)}</g>");
Save("s3_girl_ghost_at_rest", 280, 520, Oval(60, 130, 52, 70, teal.Light, 0.25)
    + $"<g transform=\"translate(-12 40) scale(0.5)\">{Group(Ghost(false, true, armsFolded, 0), 0.6)}</g>");

// ---- The prize machine -----------------------------------------------------------------------------------------------

Save("s3_prize_machine_close_up", 900, 560, Rect(6, 6, 888, 548, night, 24) + $"<rect x=\"22\" y=\"22\" width=\"856\" height=\"516\" rx=\"16\" fill=\"none\" stroke=\"{gold.Base}\" stroke-width=\"5\"/>"
    + string.Concat(Enumerable.Range(0, 14).Select(i => Circle(60 + (i * 60), 36, 7, gold)))
    + string.Concat(new[] { (190, yellow), (450, blue), (710, red) }.Select(s => Rect(s.Item1 - 110, 44, 220, 172, cape, 10) + Circle(s.Item1, 320, 70, s.Item2) + Dot(s.Item1, 320, 62, cape.Base)))
    + Rect(90, 372, 720, 90, cape, 10) + Block(100, 440, 700, 14, iron.Shade, 4)
    + Rect(300, 466, 300, 80, gold, 8));
Save("s3_prize_window", 200, 160, Rect(4, 4, 192, 152, gold, 12) + Rect(16, 16, 168, 128, glass, 6) + Shape("M30 140L80 20H100L50 140Z", "#FFFFFF", 0.5));
Save("s3_prize_button_off", 120, 120, Circle(60, 60, 54, iron) + Circle(60, 60, 42, steel) + Dot(60, 60, 32, "#D9D4C6") + CaptionPlace(26, 42, 68, 36, "#D9D4C6"));
Save("s3_prize_button_on", 120, 120, Dot(60, 60, 59, gold.Light, 0.55) + Circle(60, 60, 52, gold) + Circle(60, 60, 42, glass) + CaptionPlace(24, 42, 72, 36, glass.Base));
Save("s3_prize_lamp", 40, 40, Dot(20, 20, 19, lit.Light, 0.55) + Circle(20, 20, 12, lit) + Dot(16, 16, 3, "#FFFFFF"));
Save("s3_ticket_slot", 260, 80, Rect(4, 4, 252, 72, cream, 10) + Rect(60, 58, 140, 12, cape, 5) + CaptionPlace(30, 10, 200, 44, cream.Base));

// ---- The button panel ------------------------------------------------------------------------------------------------

(int X, int Y)[] seats = [(120, 170), (270, 170), (420, 170), (120, 340), (270, 340), (420, 340)];
Save("s3_panel_close_up", 900, 520, Rect(6, 6, 888, 508, iron, 22) + Rect(30, 90, 540, 400, night, 14)
    + string.Concat(seats.Select(s => Circle(s.X, s.Y, 66, iron) + Dot(s.X, s.Y, 58, Hole)))
    + Circle(270, 50, 32, iron) + Dot(270, 50, 22, Hole) + Circle(370, 50, 32, iron) + Dot(370, 50, 22, Hole)
    + Rect(592, 102, 256, 316, iron, 10) + Rect(604, 114, 232, 292, cape, 6)
    + string.Concat(new[] { (24, 24), (876, 24), (24, 496), (876, 496) }.Select(c => Dot(c.Item1, c.Item2, 6, iron.Line))));
Save("s3_panel_button", 120, 120, Circle(60, 60, 56, iron) + Circle(60, 60, 46, red) + Circle(58, 58, 32, cream) + CaptionPlace(38, 38, 40, 40, cream.Base));
// Pushed in, the face sits 4 lower, at y 64, and is smaller, while the iron rim stays as it was
// and a dark ring shows around the face. The caption's place shrinks from 40 to 34 and moves with
// the face: 47 + 17 = 64. The sunk paint starts at the red's second tone, so it looks shaded.
Save("s3_panel_button_pushed", 120, 120, Circle(60, 60, 56, iron) + Dot(60, 60, 48, Hole) + Circle(60, 64, 40, new Paint("redsunk", "#C8323C", "#952129", "#6E1820", "#5E1217")) + Circle(60, 64, 27, bone) + CaptionPlace(43, 47, 34, 34, bone.Base));
// One notch is drawn at the top and turned about the middle (60, 60) for the other three, so the
// centre in the rotation must match that of the circles.
Save("s3_panel_socket", 120, 120, Circle(60, 60, 56, iron) + Circle(60, 60, 44, steel)
    + string.Concat(new[] { 0, 90, 180, 270 }.Select(a => $"<rect x=\"56\" y=\"18\" width=\"8\" height=\"12\" fill=\"{iron.Line}\" transform=\"rotate({a} 60 60)\"/>")));
Save("s3_panel_success_lamp", 60, 60, Dot(30, 30, 29, lit.Light, 0.55) + Circle(30, 30, 20, lit) + Dot(24, 24, 5, "#FFFFFF"));
Save("s3_panel_error_lamp", 60, 60, Dot(30, 30, 29, red.Light, 0.55) + Circle(30, 30, 20, red) + Dot(24, 24, 5, "#FFFFFF"));

// The cover over the key's recess hangs on hinges at its left: shut, a riveted steel plate with a latch; open, it stands
// edge-on at the hinges and the dark recess shows, with the peg the key hangs from.
string CoverHinges() => Rect(2, 44, 16, 54, iron, 4) + Rect(2, 202, 16, 54, iron, 4);
Save("s13_panel_cover_closed", 240, 300, Rect(8, 6, 228, 288, steel, 10)
    + Stroke("M30 34H214V266H30Z", steel.Shade, 3) + Block(48, 120, 148, 10, steel.Shade, 5) + Block(48, 170, 148, 10, steel.Shade, 5)
    + string.Concat(new[] { (24, 22), (220, 22), (24, 278), (220, 278) }.Select(c => Dot(c.Item1, c.Item2, 5, iron.Line)))
    + Rect(198, 126, 30, 48, iron, 5) + Block(205, 146, 16, 8, iron.Line, 3) + CoverHinges());
// The size, the plate's outline and the hinges are the same as in the shut picture, so that the
// cover seems to swing while the panel stays still. The hinges are drawn last in both, over the
// plate's edge.
Save("s13_panel_cover_open", 240, 300, Rect(8, 6, 228, 288, iron, 10) + Rect(24, 20, 198, 260, cape, 6) + Block(24, 20, 198, 34, night.Shade, 6)
    + Circle(130, 70, 9, steel) + Block(58, 270, 150, 8, night.Base, 4)
    + Path("M4 6L44 30V270L4 294Z", steel) + Dot(24, 40, 3.5, iron.Line) + Dot(24, 260, 3.5, iron.Line) + CoverHinges());

// ---- The race --------------------------------------------------------------------------------------------------------

Save("s3_race_track", 620, 260, Rect(2, 2, 616, 256, green, 14) + Rect(14, 14, 592, 112, red, 6) + Rect(14, 134, 592, 112, red, 6)
    + Stroke("M24 70H596M24 190H596", cream.Base, 3, 0.5).Replace("stroke-linecap=\"round\"", "stroke-dasharray=\"18 14\"")
    + Block(96, 14, 6, 232, cream.Light));
var finish = new System.Text.StringBuilder(Rect(1, 1, 18, 258, bone));
for (var r = 0; r < 26; r++)
{
    // The dark squares change between the left and the right column row by row. Twenty-six rows of
    // 9.9 make 257.4, which fits the strip's height of 258; a new row count needs a new row
    // height.
    finish.Append(Block(r % 2 == 0 ? 1 : 10, 1 + (r * 9.9), 9, 9.9, Hole));
}

Save("s3_race_finish", 20, 260, finish.ToString());

// The head is given in the runner's own 80 by 100 coordinates and lies inside the rotated group,
// so it leans with the body. Lean is in degrees about (40, 60), and a positive value tips the
// runner to the right.
string Runner(Paint body, Paint limbs, string head, double lean) =>
    $"<g transform=\"rotate({N(lean)} 40 60)\">"
    + Bar(36, 66, 18, 92, 8, limbs) + Bar(44, 66, 64, 86, 8, limbs) + Bar(62, 86, 70, 96, 7, limbs)
    + Bar(32, 44, 14, 56, 7, limbs) + Bar(48, 44, 66, 34, 7, limbs)
    + Rect(28, 36, 24, 34, body, 8) + head + "</g>";
Save("s3_race_player", 80, 100, Runner(red, bone, Circle(42, 24, 13, bone) + Path("M28 22C28 8 56 8 56 20L64 22H30Z", blue) + Dot(47, 24, 2, Hole), 8));
Save("s3_race_enemy", 80, 100, Runner(night, night, Path("M30 18L26 2L38 12Z", night) + Path("M54 18L58 2L46 12Z", night) + Circle(42, 24, 14, night) + Dot(38, 22, 3, red.Light) + Dot(48, 22, 3, red.Light) + Path("M36 31h12l-6 5Z", bone), 8));

string Board(int w, int h, Paint frame, Paint face) =>
    Rect(4, 4, w - 8, h - 8, frame, 14) + Rect(18, 18, w - 36, h - 36, face, 8) + CaptionPlace(24, 24, w - 48, h - 48, face.Base)
    + string.Concat(Enumerable.Range(0, (w - 30) / 30).Select(i => Dot(26 + (i * 30), 11, 3.5, "#FFF8E6")));
// The row of bulbs in a board's frame is counted by whole-number division: for a width of 200, 170
// / 30 gives 5 bulbs, from x 26 to 146.
Save("s3_race_countdown", 200, 120, Board(200, 120, gold, glass));
Save("s3_race_go", 200, 120, Board(200, 120, lit, new Paint("litface", "#FFFFFF", "#E4FFD0", "#C9F2B0", "#22621A")));

// The radii are divided by 3.0 and 2.5 to keep their fractions, as h is a whole number. At 180 by
// 90 the body's corner radius is 30 and the glass face is 68 high with a radius of 27.2. The face
// is moved up, so the body's lower part shows as the button's thickness.
string PushButton(int w, int h, Paint p) => Rect(2, 8, w - 4, h - 10, p, h / 3.0) + Rect(10, 4, w - 20, h - 22, glass, (h - 22) / 2.5) + Block(16, h - 16, w - 32, 4, p.Shade, 2)
    + CaptionPlace(20, 8, w - 40, h - 30, glass.Base);
Save("s3_race_start", 180, 90, PushButton(180, 90, green));
Save("s3_race_tap", 180, 90, PushButton(180, 90, gold));

string Banner(int w, int h, Paint p) =>
    Path($"M4 {N(h * 0.25)}H40V{N(h * 0.1)}H{w - 40}V{N(h * 0.25)}H{w - 4}L{w - 24} {N(h * 0.55)}L{w - 4} {N(h * 0.85)}H{w - 40}V{N(h * 0.9)}H40V{N(h * 0.85)}H4L24 {N(h * 0.55)}Z", p)
    + Rect(40, h * 0.1, w - 80, h * 0.8, glass, 6) + CaptionPlace(46, h * 0.14, w - 92, h * 0.72, glass.Base);
string Stars(int w, int h) =>
    $"<g transform=\"translate(22 {N(h * 0.55)}) scale(0.5)\">" + Path("M0 -18L5 -6L18 -5L8 3L11 16L0 9L-11 16L-8 3L-18 -5L-5 -6Z", gold) + "</g>"
    + $"<g transform=\"translate({w - 22} {N(h * 0.55)}) scale(0.5)\">" + Path("M0 -18L5 -6L18 -5L8 3L11 16L0 9L-11 16L-8 3L-18 -5L-5 -6Z", gold) + "</g>";
// Heights in the banner are shares of h, which lets one shape serve at 160 and at 140, while the
// tails at the ends stay 36 wide. The stars sit at 22 from each edge, the middle of a tail, and
// mark the won banners only.
Save("s3_race_won", 400, 160, Banner(400, 160, red) + Stars(400, 160));
Save("s3_race_lost", 400, 160, Banner(400, 160, iron));

// ---- The whack-a-mole ------------------------------------------------------------------------------------------------

(int X, int Y)[] holes = [(230, 190), (450, 190), (670, 190), (230, 390), (450, 390), (670, 390)];
Save("s3_mole_board", 900, 560, Rect(4, 4, 892, 552, wood, 22) + Rect(26, 26, 848, 508, green, 12)
    + Rect(70, 48, 150, 84, cape, 10) + Rect(680, 48, 150, 84, cape, 10)
    + string.Concat(holes.Select(s => Oval(s.X, s.Y + 30, 96, 30, "#3A6420")))
    + Stroke("M80 470q30 -20 60 0M760 470q30 -20 60 0M360 500q30 -20 60 0", green.Light, 4));
Save("s3_mole_hole", 160, 160, Ellipse(80, 104, 74, 40, wood) + Oval(80, 100, 58, 28, Hole));
// Each mole wears a badge with its score, the rule of the game.
string MoleBadge() => Rect(8, 88, 104, 30, cream, 6) + CaptionPlace(11, 90, 98, 26, cream.Base);
// With its middle at y 66, the mole's body ends at 126, below the picture's foot at 120, so its
// flat lower edge is out of view. The badge is drawn afterwards and lies over the body.
Save("s3_mole_friend", 120, 120, MoleFace(60, 66, 1, wood, false) + MoleBadge());
Save("s3_mole_enemy", 120, 120, MoleFace(60, 66, 1, new Paint("grim", "#8B7FA3", "#5E5275", "#433957", "#1E1729"), true) + MoleBadge());
Save("s3_mole_time_label", 120, 40, Rect(3, 3, 114, 34, cream, 8) + CaptionPlace(8, 4, 104, 32, cream.Base));
// The score label is wider than the time label: its words are the longest of the board's.
Save("s3_mole_score_label", 170, 44, Rect(3, 3, 164, 38, cream, 8) + CaptionPlace(8, 4, 154, 36, cream.Base));
Save("s3_mole_start", 160, 70, PushButton(160, 70, red));
Save("s3_mole_won", 400, 140, Banner(400, 140, gold) + Stars(400, 140));
Save("s3_mole_lost", 400, 140, Banner(400, 140, iron));

// The score and time digits: a lit display whose faint segments trace the digit the caption writes over them.
int[] segments = [0b1111110, 0b0110000, 0b1101101, 0b1111001, 0b0110011, 0b1011011, 0b1011111, 0b1110000, 0b1111111, 0b1111011];
string[] segmentPaths = ["M15 10H35", "M37 12V33", "M37 37V58", "M15 60H35", "M13 37V58", "M13 12V33", "M15 35H35"];
for (var d = 0; d < 10; d++)
{
    // For s from 0 to 6 the test looks at bit 6 - s. The digit 1 has 0110000, so s 1 and s 2 pass,
    // and the two strokes on the right are drawn.
    var on = string.Concat(Enumerable.Range(0, 7).Where(s => (segments[d] & (1 << (6 - s))) != 0).Select(s => Stroke(segmentPaths[s], teal.Base, 6)));
    Save($"s3_digit_{d}", 50, 70, Rect(2, 2, 46, 66, new Paint("lcd", "#E6FFF9", "#C4F1E8", "#A8E3D7", "#2C6A5F"), 6) + CaptionPlace(6, 8, 38, 54, "#C4F1E8") + on);
}

// ---- The handle board ------------------------------------------------------------------------------------------------

Save("s3_handleboard_close_up", 700, 480, Rect(6, 6, 688, 468, wood, 18)
    + string.Concat(new[] { (6, 6), (614, 6), (6, 394), (614, 394) }.Select(c => Rect(c.Item1, c.Item2, 80, 80, iron, 10)))
    + Circle(350, 240, 160, iron) + Dot(350, 240, 140, iron.Shade)
    + string.Concat(Enumerable.Range(0, 12).Select(i => $"<rect x=\"346\" y=\"86\" width=\"8\" height=\"20\" fill=\"{steel.Light}\" transform=\"rotate({i * 30} 350 240)\"/>"))
    + Circle(600, 60, 34, iron));
Save("s3_handleboard_socket", 200, 200, Circle(100, 100, 90, steel) + Circle(100, 100, 60, iron) + Rect(76, 76, 48, 48, cape, 4));
// The hub is in the middle of the 240 square, so turning the picture about its middle turns the
// crank on its hub. The grip's neck reaches up to 120 - 84 - 1.45 × 24 = 1.2, which leaves no room
// for a longer arm.
Save("s3_handleboard_crank", 240, 240, Crank(120, 120, 84, 24));
Save("s3_handleboard_lamp_red", 50, 50, Dot(25, 25, 24, red.Light, 0.5) + Circle(25, 25, 16, red) + Dot(20, 20, 4, "#FFFFFF"));
Save("s3_handleboard_lamp_green", 50, 50, Dot(25, 25, 24, lit.Light, 0.5) + Circle(25, 25, 16, lit) + Dot(20, 20, 4, "#FFFFFF"));

// ---- The rooms' walls ------------------------------------------------------------------------------------------------

// The walls are the palette's night purple lifted a step, so that the purple cabinets and booths stand out against
// them; each floor's line stands at world y -2, a little above where the rooms' things stand, so that they stand on it.
var dusk = new Paint("dusk", "#6D5890", "#5B4778", "#4A3A63", "#2A1E3D");
var stone = new Paint("stone", "#655C76", "#4F4760", "#3C3549", "#221D2B");
const string FloorShade = "#2E2838";
const double BackOutline = 4;
// The division is between whole numbers, so an odd height loses its half: 1671 gives 835 + 255 =
// 1090, while 1730 gives 1120 and 2000 gives 1255. The backdrops share this one rule, and what
// stands on a floor takes its height from it.
int FloorLine(int h) => (h / 2) + 255;

string Glow(double x, double y, double r) => Dot(x, y, r * 2.2, gold.Light, 0.3) + Dot(x, y, r, gold.Light);

// Boards or flags of a floor seen from the front: their seams crowd together towards the wall.
string Seams(int w, int top, int h, int across, string colour)
{
    var d = new System.Text.StringBuilder();
    var y = (double)top;
    var step = 36.0;
    var row = 0;
    // Adds a seam only while it would still lie above the picture's lower edge; if the floor is
    // less than one step high the path stays empty. From 1120 to 1730 the seams come at 1156,
    // 1208.2, about 1283.9, 1393.6 and 1552.8, and the next would be past the edge.
    while (y + step < h)
    {
        y += step;
        d.Append($"M0 {N(y)}H{w}");
        // Odd rows start half a board in, so that the joints don't line up from row to row. For
        // boards of 420 they begin at x 210.
        for (var x = (row % 2) * (across / 2); x < w; x += across)
        {
            d.Append($"M{x} {N(y - step)}V{N(y)}");
        }

        // The step grows only after the joints are drawn, because they reach back by the old step
        // to the seam before. The factor of 1.45 makes the rows deeper towards the viewer.
        step *= 1.45;
        row++;
    }

    return Stroke(d.ToString(), colour, 4, 0.55);
}

// The funfair hall: a big top's striped canopy over canvas walls, swags of lit bulbs, tent poles and a board floor.
string FunfairHall(int w, int h)
{
    // Width is shared with the kit and isn't put back here, so what is drawn after this sees the
    // backdrop's outline until something sets it again. The other two backdrops set it in the same
    // way before they draw.
    Width = BackOutline;
    var floor = FloorLine(h);
    var canopy = new System.Text.StringBuilder();
    for (var i = 0; i < 20; i++)
    {
        // The stripes are wedges from one point 900 above the picture, which makes them fan out as
        // under a tent's peak. Twenty wedges of 160 cover exactly 3200, so a wider room needs more
        // of them.
        canopy.Append(Shape($"M{w / 2} -900L{i * 160} 420H{(i + 1) * 160}Z", i % 2 == 0 ? red.Base : cream.Shade));
    }

    var valance = new System.Text.StringBuilder();
    for (var i = 0; i < 20; i++)
    {
        var x = i * 160;
        // The scallops line up with the canopy's wedges but have the colours the other way round,
        // cream at even places, so that they stand out against the stripe above.
        valance.Append(Path($"M{x} 408H{x + 160}V440Q{x + 80} 510 {x} 440Z", i % 2 == 0 ? cream : red));
    }

    var lights = new System.Text.StringBuilder();
    for (var s = 0; s < 3; s++)
    {
        double x0 = s * 1066.67, x1 = x0 + 1066.67, sag = 190;
        lights.Append(Stroke($"M{N(x0)} 470Q{N((x0 + x1) / 2)} {N(470 + (2 * sag))} {N(x1)} 470", cape.Line, 4));
        for (var k = 1; k < 12; k++)
        {
            var t = k / 12.0;
            // The bulbs sit on the wire's curve. A quadratic curve with its control point 2 × sag
            // below its ends lies 4 × sag × t × (1 - t) below them, so halfway, at t 0.5, wire and
            // bulb are both at 470 + 190 = 660. The loop leaves out the ends, where two swags
            // meet.
            lights.Append(Glow(x0 + (t * (x1 - x0)), 470 + (4 * sag * t * (1 - t)), 9));
        }
    }

    // The post runs from y 380 to 4 units below the floor's line. The floor is painted later and
    // covers that bit, so no outline shows at the foot.
    string Pole(double x) => Rect(x - 24, 380, 48, floor - 376, wood, 6) + Circle(x, 380, 26, gold);
    var seams = string.Concat(Enumerable.Range(1, 19).Select(i => $"M{i * 160} 440V{floor}"));
    // The layers go from back to front: wall and seams, canopy with a dark veil to dim it,
    // valance, lights, poles, and then the floor, which cuts off what reaches below its line.
    return Block(0, 0, w, floor, dusk.Base) + Stroke(seams, dusk.Shade, 6, 0.8) + Block(0, 440, w, 120, dusk.Shade, 0, 0.5)
        + canopy + Block(0, 0, w, 420, night.Shade, 0, 0.45) + Block(0, 396, w, 16, gold.Shade) + valance + lights
        + Pole(120) + Pole(1240) + Pole(2960)
        + Block(0, floor, w, h - floor, wood.Shade) + Block(0, floor, w, 26, cape.Base, 0, 0.6) + Seams(w, floor, h, 420, wood.Line);
}

// The monster hall: a haunted house's hall, red drapes under dark beams, a latticed wallpaper over wooden panelling,
// candle sconces and a chequered floor.
string MonsterHallBack(int w, int h)
{
    Width = BackOutline;
    var floor = FloorLine(h);
    const int dado = 940;
    var lattice = new System.Text.StringBuilder();
    // The lines start 800 outside both sides, because each runs 740 sideways on its way down;
    // without that margin the lattice would have bare corners. They also go 740 down, from 200 to
    // the dado at 940, so they slope at 45 degrees and the 740 must follow if the dado moves.
    for (var x = -800; x < w + 800; x += 200)
    {
        lattice.Append($"M{x} 200L{x + 740} {dado}M{x} 200L{x - 740} {dado}");
    }

    var drapes = new System.Text.StringBuilder();
    for (var i = 0; i < 8; i++)
    {
        var x = i * 400;
        drapes.Append(Path($"M{x} 150H{x + 400}Q{x + 200} 420 {x} 150Z", red)).Append(Stroke($"M{x + 60} 190Q{x + 200} 330 {x + 340} 190", red.Shade, 5));
    }

    // Nine tassels for eight drapes: one at each joint, 400 apart, and one at each side of the
    // room, where half of it is cut off.
    var tassels = string.Concat(Enumerable.Range(0, 9).Select(i => Rect((i * 400) - 10, 150, 20, 90, gold, 8) + Circle(i * 400, 246, 14, gold)));
    var panels = string.Concat(Enumerable.Range(0, 16).Select(i => $"M{(i * 200) + 30} 985H{(i * 200) + 170}V{floor - 20}H{(i * 200) + 30}Z"));
    var tiles = new System.Text.StringBuilder();
    var y = (double)floor;
    var size = 60.0;
    // Rows go on until one passes the lower edge, so the floor is filled to the bottom and the
    // last row is cut off. From 1090 the rows start at 1150, 1237, about 1363 and 1546, and the
    // fifth runs past 1671. Starting at row % 2 and skipping every second square gives the
    // chequer.
    for (var row = 0; y < h; row++)
    {
        for (var c = row % 2; c < 16; c += 2)
        {
            tiles.Append(Block(c * 200, y, 200, size, "#32254A"));
        }

        y += size;
        size *= 1.45;
    }

    string Sconce(double x, double yy) =>
        Rect(x - 34, yy + 40, 68, 18, gold, 6) + Rect(x - 8, yy + 58, 16, 50, gold, 4) + Rect(x - 14, yy - 10, 28, 52, cream, 4)
        + Dot(x, yy - 40, 60, gold.Light, 0.18) + Path($"M{x} {yy - 52}Q{x + 14} {yy - 26} {x} {yy - 14}Q{x - 14} {yy - 26} {x} {yy - 52}Z", gold);

    // The rail on the dado starts 10 outside the picture and is 20 wider than it, so that the
    // outlines at its ends fall out of view. The floor comes last, over the foot of the panelling.
    return Block(0, 0, w, dado, dusk.Base) + Stroke(lattice.ToString(), dusk.Shade, 5, 0.9)
        + Block(0, 0, w, 160, cape.Base) + string.Concat(Enumerable.Range(0, 9).Select(i => Block((i * 400) - 30, 0, 60, 160, wood.Shade)))
        + drapes + tassels + Block(0, 0, w, 30, wood.Shade)
        + Block(0, dado, w, floor - dado, wood.Shade) + Stroke(panels, wood.Line, 4, 0.7) + Rect(-10, dado - 10, w + 20, 26, wood)
        + Sconce(1400, 600) + Sconce(1960, 600)
        + Block(0, floor, w, h - floor, cape.Base) + tiles + Block(0, floor, w, 22, cape.Shade, 0, 0.8);
}

// The crypt: stone walls under pointed vaults on pillars, a lancet window of moonlight, candles on the floor, worn
// flagstones and the ghost's teal glow before the exit.
string CryptBack(int w, int h)
{
    Width = BackOutline;
    var floor = FloorLine(h);
    var joints = new System.Text.StringBuilder();
    for (var y = 100; y < floor; y += 100)
    {
        joints.Append($"M0 {y}H{w}");
        // Rows of stone are shifted by half a block in turn: at y 100 the upright joints start at
        // x 100, at y 200 at x 0. The lowest joints run past the floor's line, and the floor
        // painted later covers them.
        for (var x = (y / 100 % 2) * 100; x < w; x += 200)
        {
            joints.Append($"M{x} {y}v100");
        }
    }

    int[] pillars = [40, 730, 1320, 2290, 3160];
    var vaults = new System.Text.StringBuilder();
    // A vault spans each pair of neighbouring pillars, so five pillars give four vaults and the
    // loop stops one short of the end. Its peak is midway, at x 385 between 40 and 730, and its
    // feet at y 560 lie behind the pillars, which are drawn afterwards.
    for (var i = 0; i + 1 < pillars.Length; i++)
    {
        double a = pillars[i], b = pillars[i + 1], mid = (a + b) / 2;
        vaults.Append($"M{N(a)} 560Q{N(a)} 260 {N(mid)} 120Q{N(b)} 260 {N(b)} 560");
    }

    var vault = vaults.ToString();
    string Pillar(double x) => Rect(x - 44, 520, 88, floor - 516, stone, 4) + Rect(x - 58, 500, 116, 36, stone, 4) + Rect(x - 58, floor - 40, 116, 40, stone, 4);
    // Height is measured from the floor's line up to the top of the wax. The candle also goes 20
    // below the line and is drawn after the floor, so it seems to stand on the flags a little
    // before the wall.
    string Candle(double x, double height) =>
        Dot(x, floor - height - 24, 46, gold.Light, 0.18) + Rect(x - 12, floor - height, 24, height + 20, cream, 4)
        + Path($"M{N(x)} {N(floor - height - 44)}Q{N(x + 12)} {N(floor - height - 20)} {N(x)} {N(floor - height - 8)}Q{N(x - 12)} {N(floor - height - 20)} {N(x)} {N(floor - height - 44)}Z", gold);
    // Dir is 1 or -1 and mirrors the web sideways from its corner. The two corners lie just under
    // a pillar's capital, which ends at y 536, and beside the shafts, whose edges are at x 84 and
    // 2246.
    string Web(double x, double y, int dir) =>
        Stroke($"M{x} {y}l{dir * 150} 0M{x} {y}l0 150M{x} {y}l{dir * 120} 90M{x} {y}l{dir * 70} 130"
            + $"M{x + (dir * 60)} {y}q{dir * -6} 40 {dir * -60} 60M{x + (dir * 110)} {y}q{dir * -16} 80 {dir * -110} 110", cream.Base, 3, 0.35);

    // The same outline is used for the fill beneath and the glass above. Its arch starts to curve
    // at 300 + 1.3 × 100 = 430, where the crossbar lies; the bars have their own fixed numbers and
    // must be moved by hand if the window is.
    var window = Opening(1500, 1700, 300, 520, true);
    return Block(0, 0, w, floor, stone.Base) + Stroke(joints.ToString(), stone.Line, 4, 0.45)
        + Block(0, 0, w, 130, cape.Base, 0, 0.8)
        + Shape(window, teal.Base) + Dot(1600, 400, 190, teal.Light, 0.1) + Path(window, new Paint("moonglass", "#E6FFF9", "#8ED8C9", "#5FB0A1", "#221D2B"))
        + Stroke("M1566 320V520M1634 320V520M1500 430H1700", stone.Line, 8)
        + Stroke(vault, stone.Line, 54) + Stroke(vault, stone.Light, 42)
        + string.Concat(pillars.Select(x => Pillar(x)))
        + Web(86, 540, 1) + Web(2246, 540, -1)
        + Oval(2520, floor - 220, 420, 420, teal.Base, 0.08)
        + Block(0, floor, w, h - floor, FloorShade) + Seams(w, floor, h, 360, stone.Line) + Block(0, floor, w, 24, cape.Base, 0, 0.7)
        + Oval(2520, floor + 120, 460, 90, teal.Base, 0.18)
        + Candle(1070, 70) + Candle(1110, 110) + Candle(1150, 54) + Candle(2190, 90) + Candle(2228, 60);
}

// The size is written twice, for the picture and for the drawing, and the two must agree. The
// height may vary, since the floor follows from it, but the stripes, drapes and tiles are counted
// out for a width of 3200.
Save("s13_room1_back", 3200, 1730, FunfairHall(3200, 1730));
Save("s13_room2_back", 3200, 1671, MonsterHallBack(3200, 1671));
Save("s13_room3_back", 3200, 2000, CryptBack(3200, 2000));

Console.WriteLine("stage 13 drawn");
