#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:property EnforceCodeStyleInBuild=false
#:include FlatShapes.cs
// Stage 4's drawings, the bedroom and the workshop: run from the repository root with `dotnet run tools/pictures/s04.cs`.
// Every drawing shares the palette of the stage's README; each state is drawn over the same outline as its pair.
using System.Text;

const string Oak = "#9c6b3f", Linen = "#e9dfc8", Rose = "#b97f86", Slate = "#6d7f8c", Steel = "#a9b4bb";
const string Brass = "#d4a33c", Moss = "#6c8f4c", Ember = "#c8483a", Spark = "#5fb8e8", Glow = "#ffe27a";
var night = Svg.Dark(Slate, 0.6);
var dir = "src/Game/stages/s04/pictures";
Directory.CreateDirectory(dir);
void Save(string name, int w, int h, params string[] parts) =>
    File.WriteAllText(Path.Combine(dir, name + ".svg"), $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\">{string.Concat(parts)}</svg>\n");

// ---- the rooms ----
string Floorboards(int top, int w, int h)
{
    var s = new StringBuilder(Svg.Rect(0, top, w, h - top, Oak, line: false));
    for (var y = top + 60; y < h; y += 70) s.Append(Svg.Stroke($"M0 {y}H{w}", Svg.Dark(Oak, 0.3), 3));
    for (var x = 90; x < w; x += 260) s.Append(Svg.Stroke($"M{x + (x / 260 % 2 * 120)} {top}v60", Svg.Dark(Oak, 0.3), 3));
    return s.ToString();
}
string Skirting(int y, int w, string c) => Svg.Rect(0, y - 40, w, 40, c, line: false) + Svg.Stroke($"M0 {y - 40}H{w}", Svg.Lite(c, 0.4), 4) + Svg.Stroke($"M0 {y}H{w}", Svg.Dark(c, 0.55), 4);
{
    var s = new StringBuilder(Svg.Rect(0, 0, 3200, 1094, Rose, line: false));
    for (var x = 40; x < 3200; x += 120) s.Append(Svg.Stroke($"M{x} 90V760", Svg.Lite(Rose, 0.18), 26));
    s.Append(Svg.Rect(0, 0, 3200, 90, Svg.Lite(Linen, 0.2), line: false)).Append(Svg.Stroke("M0 90H3200", Svg.Dark(Linen, 0.3), 6));
    s.Append(Svg.Rect(0, 760, 3200, 334, Svg.Dark(Rose, 0.12), line: false)).Append(Svg.Rect(0, 748, 3200, 24, Oak, line: false));
    s.Append(Skirting(1094, 3200, Oak)).Append(Floorboards(1094, 3200, 1478));
    Save("s4_room1_back", 3200, 1478, s.ToString());
}
{
    // Concrete blocks, laid as a pattern so the wall stays small.
    var s = new StringBuilder($"<defs><pattern id=\"blocks\" width=\"340\" height=\"220\" patternUnits=\"userSpaceOnUse\">{Svg.Rect(0, 0, 340, 220, Slate, line: false)}"
        + Svg.Stroke("M0 2H340M0 112H340M2 2V112M172 112V220", Svg.Dark(Slate, 0.18), 4) + "</pattern></defs>");
    s.Append("<rect width=\"3200\" height=\"1094\" fill=\"url(#blocks)\"/>");
    s.Append(Svg.Rect(0, 0, 3200, 60, Svg.Dark(Slate, 0.3), line: false));
    s.Append(Skirting(1094, 3200, Svg.Dark(Steel, 0.3)));
    s.Append(Svg.Rect(0, 1094, 3200, 384, Svg.Dark(Steel, 0.35), line: false));
    for (var x = 0; x < 3200; x += 400) s.Append(Svg.Stroke($"M{x} 1094l-60 384", Svg.Dark(Steel, 0.5), 3));
    Save("s4_room2_back", 3200, 1478, s.ToString());
}

// ---- doors: shut and open over one outline ----
string DoorLeaf(int x, int y, int w, int h, string c, bool knob = true) =>
    Svg.Plate(x, y, w, h, c, 4) + Svg.Rect(x + 20, y + 24, w - 40, h / 2 - 50, Svg.Dark(c, 0.12)) + Svg.Rect(x + 20, y + h / 2 + 4, w - 40, h / 2 - 40, Svg.Dark(c, 0.12))
    + (knob ? Svg.Ball(x + w - 24, y + h / 2, 9, Brass) : "");
string Doorway(int x, int y, int w, int h, string frame) => Svg.Rect(x, y, w, h, frame) + Svg.Rect(x + 12, y + 12, w - 24, h - 12, night);
string OpenLeaf(int x, int y, int w, int h, string c) =>
    Svg.Path($"M{x} {y}L{x + w} {y + 24}V{y + h - 12}L{x} {y + h}Z", c) + Svg.Path($"M{x + 6} {y + 30}L{x + w - 8} {y + 46}V{y + h / 2 - 10}L{x + 6} {y + h / 2 - 10}Z", Svg.Dark(c, 0.12));
void WoodDoor(string name, int w, int h, string c, bool hingeLeft)
{
    Save(name, w, h, Svg.Rect(0, 0, w, h, Svg.Dark(c, 0.2)), DoorLeaf(12, 12, w - 24, h - 12, c));
    var leaf = OpenLeaf(0, 0, 44, h, c);
    Save(name + "_open", w, h, Doorway(0, 0, w, h, Svg.Dark(c, 0.2)), hingeLeft ? leaf : $"<g transform=\"translate({w} 0) scale(-1 1)\">{leaf}</g>");
}
WoodDoor("s4_bedroom_door", 200, 560, Oak, hingeLeft: false);
// The bedroom key, turned in the door's lock below the knob: the door is unlocked and opens at the next tap.
Save("s4_bedroom_door_key", 60, 50, Svg.Plate(22, 4, 16, 30, Svg.Dark(Brass, 0.2), 4), Svg.Rect(28, 14, 4, 12, Svg.Dark(Brass, 0.7), line: false),
    Svg.Rect(28, 18, 4, 16, Brass), Svg.Ring(30, 40, 7, Brass, 4));
WoodDoor("s4_workshop_door", 200, 560, Oak, hingeLeft: true);
{
    // The exit: a steel door with rivets and a heavy bar; open, the bar lifted and the daylight beyond.
    string Plate(int x, int w)
    {
        var s = new StringBuilder(Svg.Plate(x, 14, w, 586, Steel, 4));
        for (var ry = 40; ry < 600; ry += 90) s.Append(Svg.Ball(x + 16, ry, 5, Steel)).Append(Svg.Ball(x + w - 16, ry, 5, Steel));
        return s.ToString();
    }
    Save("s4_exit_door", 300, 600, Svg.Rect(0, 0, 300, 600, Svg.Dark(Slate, 0.3)), Plate(14, 272), Svg.Plate(40, 290, 220, 26, Svg.Dark(Steel, 0.3), 6), Svg.Ball(238, 330, 12, Brass));
    Save("s4_exit_door_open", 300, 600, Svg.Rect(0, 0, 300, 600, Svg.Dark(Slate, 0.3)), Svg.Rect(14, 14, 272, 586, Svg.Lite(Glow, 0.55)),
        Svg.Path("M14 420Q150 380 286 430V600H14Z", Svg.Lite(Moss, 0.2), line: false), Svg.Path("M14 14L70 40V580L14 600Z", Steel));
}
{
    // The saw passage: a low opening in the wall with a saw blade spinning across it.
    string Arch(bool open) => Svg.Path("M10 400V110Q130 0 250 110V400Z", Svg.Dark(Slate, 0.25)) + Svg.Path("M30 400V120Q130 30 230 120V400Z", open ? Svg.Lite(Rose, 0.2) : night);
    string Blade()
    {
        var teeth = new StringBuilder("M");
        for (var i = 0; i < 24; i++)
        {
            var a = i * Math.PI / 12;
            teeth.Append(Svg.N(130 + 96 * Math.Cos(a))).Append(' ').Append(Svg.N(230 + 96 * Math.Sin(a))).Append('L')
                .Append(Svg.N(130 + 80 * Math.Cos(a + 0.13))).Append(' ').Append(Svg.N(230 + 80 * Math.Sin(a + 0.13))).Append(i < 23 ? "L" : "Z");
        }

        return Svg.Path(teeth.ToString(), Steel) + Svg.Circle(130, 230, 60, Svg.Lite(Steel, 0.5)) + Svg.Ball(130, 230, 10, Steel);
    }

    Save("s4_saw_passage", 260, 400, Arch(false), Blade());
    Save("s4_saw_passage_open", 260, 400, Arch(true), Svg.Stroke("M40 380H220", Svg.Dark(Rose, 0.3), 6));
}
{
    // A trapdoor let into the floorboards, seen from the front: an iron-bound frame sunk flush in the floor, its lid of
    // planks running the other way from the boards, two strap hinges, a ring to lift it and a bolt shot into a staple;
    // open, the lid stands up on its hinges over the dark shaft and a ladder's top rungs.
    string Rim() => Svg.Path("M30 64H190L218 156H2Z", Svg.Dark(Steel, 0.45)) + Svg.Path("M38 70H182L206 150H14Z", Svg.Dark(Oak, 0.5));
    var lid = new StringBuilder(Svg.Path("M44 76H176L198 144H22Z", Svg.Lite(Oak, 0.08)));
    foreach (var x in new[] { 77, 110, 143 }) lid.Append(Svg.Stroke($"M{x} 76L{x + (x - 110) * 0.35:0} 144", Svg.Dark(Oak, 0.35), 3));
    Save("s4_hatch", 220, 160, Rim(), lid.ToString(),
        Svg.Path("M40 84H86L84 96H37Z", Svg.Dark(Steel, 0.3)), Svg.Path("M30 118H82L80 132H26Z", Svg.Dark(Steel, 0.3)),
        Svg.Ring(122, 110, 10, Svg.Dark(Steel, 0.1), 4),
        Svg.Plate(150, 102, 44, 14, Steel, 4), Svg.Plate(186, 96, 18, 26, Svg.Dark(Steel, 0.35), 3));
    Save("s4_hatch_open", 220, 160, Rim(), Svg.Path("M44 76H176L198 144H22Z", night),
        Svg.Stroke("M70 84L60 144M150 84L160 144", Svg.Dark(Oak, 0.2), 6), Svg.Stroke("M66 104H154M62 128H158", Svg.Dark(Oak, 0.2), 5),
        Svg.Path("M44 76H176L170 0H50Z", Svg.Lite(Oak, 0.08)), Svg.Stroke("M84 0L84 76M110 0V76M136 0L136 76", Svg.Dark(Oak, 0.35), 3),
        Svg.Path("M52 64H96V52H52Z", Svg.Dark(Steel, 0.3)), Svg.Plate(186, 96, 18, 26, Svg.Dark(Steel, 0.35), 3));
}

// ---- bedroom furniture ----
Save("s4_bed", 500, 220,
    Svg.Plate(0, 0, 34, 220, Oak, 6), Svg.Plate(466, 70, 34, 150, Oak, 6),
    Svg.Plate(30, 36, 440, 70, Linen, 14), Svg.Path("M170 40H470V130H150Z", Moss), Svg.Stroke("M200 60H460M190 90H465", Svg.Lite(Moss, 0.25), 4),
    Svg.Plate(30, 120, 440, 50, Oak, 4), Svg.Rect(40, 170, 20, 50, Svg.Dark(Oak, 0.2)), Svg.Rect(440, 170, 20, 50, Svg.Dark(Oak, 0.2)));
Save("s4_pillow", 220, 90, Svg.Path("M14 20Q110 -4 206 20Q222 45 206 70Q110 94 14 70Q-2 45 14 20Z", Linen), Svg.Stroke("M40 26Q110 12 180 26", Svg.Lite(Linen, 0.7), 5),
    Svg.Stroke("M60 66Q110 74 170 64", Svg.Dark(Linen, 0.18), 5));
{
    // The pictures: each frame shows a scene of its own; swung aside, it hangs askew from its nail beside a dark niche.
    string[] scenes =
    [
        Svg.Rect(24, 22, 132, 96, Svg.Lite(Spark, 0.5), line: false) + Svg.Path("M24 118V86Q70 50 110 80T156 70V118Z", Moss, line: false) + Svg.Circle(126, 44, 12, Glow),
        Svg.Rect(24, 22, 132, 96, Svg.Lite(Spark, 0.35), line: false) + Svg.Path("M24 96H156V118H24Z", Spark, line: false) + Svg.Path("M60 92H124L114 104H70Z", Oak) + Svg.Path("M92 36V90H66Z", Linen),
        Svg.Rect(24, 22, 132, 96, Svg.Lite(Linen, 0.3), line: false) + Svg.Stroke("M90 118V66", Moss, 5) + Svg.Circle(90, 56, 22, Ember) + Svg.Circle(90, 56, 9, Glow),
    ];
    for (var i = 0; i < 3; i++)
    {
        var framed = Svg.Rect(6, 6, 168, 128, Brass, 4) + Svg.Rect(18, 18, 144, 104, Svg.Dark(Brass, 0.35)) + scenes[i];
        Save($"s4_frame_{i + 1}", 180, 140, framed);
        Save($"s4_frame_{i + 1}_aside", 180, 140, Svg.Rect(58, 40, 64, 60, Svg.Dark(Rose, 0.45), 6),
            $"<g transform=\"translate(6 30) rotate(-28) scale(0.5)\">{framed}</g>", Svg.Ball(20, 14, 5, Steel));
    }
}
{
    // The chest of drawers: shut, and with its top drawer pulled out (the inside dark).
    string Body(int top) => Svg.Plate(10, top + 10, 240, 100, Oak, 4) + Svg.Plate(4, top, 252, 16, Svg.Dark(Oak, 0.15), 3)
        + Svg.Rect(10, top + 110, 20, 10, Svg.Dark(Oak, 0.3)) + Svg.Rect(230, top + 110, 20, 10, Svg.Dark(Oak, 0.3));
    string Front(int y) => Svg.Plate(22, y, 216, 40, Svg.Lite(Oak, 0.1), 3) + Svg.Ball(130, y + 20, 6, Brass);
    Save("s4_chest_closed", 260, 120, Body(0), Front(22), Front(66));
    // Open, the top drawer stands out of the chest: its sides and back frame the dark inside, its front below them.
    // The picture is taller by the drawer above and below, so that the chest itself does not move.
    Save("s4_chest_open", 260, 180, Body(30), Front(96), Svg.Path("M18 2H242L236 58H24Z", Svg.Lite(Oak, 0.15)), Svg.Path("M30 8H230L226 52H34Z", Svg.Dark(Oak, 0.55)), Front(52));
}
{
    // The bedside table and its drawer; the rope ties the drawer shut until the sword cuts it.
    Save("s4_bedside_table", 260, 200, Svg.Plate(0, 0, 260, 28, Oak, 4), Svg.Plate(14, 28, 232, 104, Svg.Dark(Oak, 0.1), 3),
        Svg.Plate(20, 40, 220, 80, Svg.Lite(Oak, 0.08), 3), Svg.Ball(130, 80, 7, Brass),
        Svg.Plate(22, 132, 22, 68, Oak, 2), Svg.Plate(216, 132, 22, 68, Oak, 2));
    var hemp = "#c9a46a";
    Save("s4_table_rope", 260, 120, Svg.Stroke("M8 40Q130 20 252 40M8 80Q130 100 252 80", Svg.Dark(hemp, 0.5), 16), Svg.Stroke("M8 40Q130 20 252 40M8 80Q130 100 252 80", hemp, 10),
        Svg.Stroke("M8 40V80M252 40V80", hemp, 10), Svg.Ball(130, 62, 20, hemp), Svg.Stroke("M122 76L108 110M138 76L152 110", hemp, 8));
    Save("s4_table_drawer", 220, 80, Svg.Plate(0, 0, 220, 80, Svg.Lite(Oak, 0.08), 3), Svg.Ball(110, 40, 7, Brass));
    Save("s4_table_drawer_open", 220, 110, Svg.Path("M2 0H218L212 40H8Z", Svg.Lite(Oak, 0.15)), Svg.Path("M14 6H206L202 34H18Z", Svg.Dark(Oak, 0.55)),
        Svg.Plate(0, 30, 220, 80, Svg.Lite(Oak, 0.08), 3), Svg.Ball(110, 70, 7, Brass));
}
{
    // The wall panel: a steel plate with a warning bolt, screwed at its corners; behind it a live socket that sparks.
    string Bolt(double x, double y, double k) => Svg.Path($"M{Svg.N(x + 6 * k)} {Svg.N(y - 20 * k)}L{Svg.N(x - 10 * k)} {Svg.N(y + 4 * k)}H{Svg.N(x)}L{Svg.N(x - 6 * k)} {Svg.N(y + 20 * k)}L{Svg.N(x + 10 * k)} {Svg.N(y - 4 * k)}H{Svg.N(x)}Z", Glow);
    Save("s4_wall_panel", 220, 220, Svg.Plate(6, 6, 208, 208, Steel, 8), Svg.Path("M110 62L160 150H60Z", Glow), Bolt(110, 122, 1.2));
    string Screws(int w, int h, int ix, int iy, int r) => Svg.Screw(ix, iy, r, Steel) + Svg.Screw(w - ix, iy, r, Steel) + Svg.Screw(ix, h - iy, r, Steel) + Svg.Screw(w - ix, h - iy, r, Steel);
    Save("s4_wall_panel_screws", 220, 220, Screws(220, 220, 30, 34, 11));
    // Its screws out, the plate is set down leaning on the wall.
    Save("s4_wall_panel_aside", 180, 180, $"<g transform=\"translate(10 28) rotate(-8) scale(0.7)\">{Svg.Plate(6, 6, 208, 208, Steel, 8)}{Svg.Path("M110 62L160 150H60Z", Glow)}{Bolt(110, 122, 1.2)}"
        + $"{Svg.Hole(30, 34, Steel)}{Svg.Hole(190, 34, Steel)}{Svg.Hole(30, 186, Steel)}{Svg.Hole(190, 186, Steel)}</g>");
    Save("s4_wall_panel_close", 420, 380, Svg.Plate(10, 10, 400, 360, Steel, 12), Svg.Hole(60, 60, Steel), Svg.Hole(360, 60, Steel), Svg.Hole(60, 320, Steel), Svg.Hole(360, 320, Steel),
        Svg.Path("M210 110L290 250H130Z", Glow), Bolt(210, 206, 2));
    Save("s4_panel_recess", 420, 380, Svg.Rect(10, 10, 400, 360, night, 12), Svg.Rect(30, 30, 360, 320, Svg.Dark(night, 0.3), 8),
        Svg.Stroke("M60 350Q120 250 190 250M360 350Q300 260 230 250", Ember, 8), Svg.Plate(180, 230, 60, 44, Svg.Dark(Steel, 0.2), 6));
    Save("s4_panel_spark", 120, 120, Svg.Plate(40, 70, 40, 30, Svg.Dark(Steel, 0.2), 4), Bolt(42, 40, 1.2), Bolt(82, 36, 1), Svg.Stroke("M60 60L60 24M30 60L14 44M90 60L108 44", Spark, 4));
    var ring = new StringBuilder();
    for (var i = 0; i < 8; i++)
    {
        var a = i * Math.PI / 4;
        ring.Append(Bolt(100 + 72 * Math.Cos(a), 100 + 72 * Math.Sin(a), 1.1));
    }

    Save("s4_lightning", 200, 200, Svg.Ring(100, 100, 80, Spark, 6), ring.ToString());
    Save("s4_screw", 40, 40, Svg.Screw(20, 20, 16, Steel));
}
{
    // The joined pendant is a brass medallion with a star and a knob to turn it by; its halves are its left and right;
    // the second pendant is a silver hexagon with a blue stone.
    string Medallion(double cx, double cy, double r) => Svg.Ball(cx, cy, r, Brass) + Svg.Star(cx, cy, r * 0.55, Ember) + Svg.Stroke($"M{Svg.N(cx)} {Svg.N(cy - r)}V{Svg.N(cy + r)}", Svg.Dark(Brass, 0.5), 2) + Svg.Ball(cx + r * 0.62, cy - r * 0.62, r * 0.2, Svg.Dark(Brass, 0.2));
    string Half(bool left, int size, double r)
    {
        var c = size / 2.0;
        var clip = left ? $"M0 0H{Svg.N(c)}V{size}H0Z" : $"M{Svg.N(c)} 0H{size}V{size}H{Svg.N(c)}Z";
        var id = left ? "l" : "r";
        return $"<clipPath id=\"{id}\"><path d=\"{clip}\"/></clipPath><g clip-path=\"url(#{id})\">{Medallion(c, c, r)}</g>" + Svg.Stroke($"M{Svg.N(c)} {Svg.N(c - r)}V{Svg.N(c + r)}", Svg.Dark(Brass, 0.55), 3);
    }

    foreach (var (n, left) in new[] { (1, true), (2, false) })
    {
        Save($"s4_pendant_a_{n}", 60, 60, Half(left, 60, 26));
        Save($"s4_pendant_a_{n}_observ", 400, 400, Half(left, 400, 170));
    }

    Save("s4_pendant_a_3", 100, 100, Medallion(50, 50, 44));
    Save("s4_pendant_a_3_observ", 400, 400, Medallion(200, 200, 170));
    Save("s4_shield_pendant_a", 50, 50, Medallion(25, 25, 22));
    string Hexagon(double cx, double cy, double r) => Svg.Path(Svg.Polygon(cx, cy, r, 6, 0), Steel) + Svg.Path(Svg.Polygon(cx, cy, r * 0.7, 6, 0), Svg.Lite(Steel, 0.3)) + Svg.Ball(cx, cy, r * 0.34, Spark);
    Save("s4_pendant_b", 100, 100, Hexagon(50, 50, 44));
    Save("s4_pendant_b_observ", 400, 400, Hexagon(200, 200, 176));
    Save("s4_board_pendant", 60, 60, Hexagon(30, 30, 26));
}
{
    // The shield on the bedroom wall holds the sword and the axe in brass clamps; a chain binds the axe.
    Save("s4_shield", 300, 360, Svg.Path("M20 20H280V170Q280 300 150 350Q20 300 20 170Z", Oak), Svg.Path("M40 40H260V170Q260 285 150 326Q40 285 40 170Z", Svg.Lite(Oak, 0.12)),
        Svg.Ring(150, 80, 26, Svg.Dark(Brass, 0.2), 8), Svg.Circle(150, 80, 20, Svg.Dark(Oak, 0.5)));
    string Sword(int w, int h) => Svg.Path($"M{w / 2 - 9} {h * 0.3:0}H{w / 2 + 9}V{h - 26}L{w / 2} {h - 4}L{w / 2 - 9} {h - 26}Z", Svg.Lite(Steel, 0.2))
        + Svg.Stroke($"M{w / 2} {h * 0.32:0}V{h - 24}", Svg.Dark(Steel, 0.25), 2)
        + Svg.Plate(w / 2 - 26, (int)(h * 0.26), 52, 12, Brass, 4) + Svg.Plate(w / 2 - 7, 18, 14, (int)(h * 0.26) - 18, Svg.Dark(Oak, 0.2), 4) + Svg.Ball(w / 2, 14, 9, Brass);
    string Clamp(int w, int y, bool open) => open
        ? Svg.Plate(2, y - 6, 14, 12, Brass, 3) + Svg.Plate(w - 16, y - 6, 14, 12, Brass, 3)
        : Svg.Plate(2, y - 7, w - 4, 14, Brass, 4) + Svg.Ball(w / 2, y, 4, Svg.Dark(Brass, 0.3));
    Save("s4_shield_sword", 60, 220, Sword(60, 220), Clamp(60, 100, false), Clamp(60, 170, false));
    Save("s4_shield_sword_free", 60, 220, Sword(60, 220), Clamp(60, 100, true), Clamp(60, 170, true));
    string Axe(int w, int h) => Svg.Plate(w / 2 - 7, 20, 14, h - 26, Oak, 5) + Svg.Path($"M{w / 2 + 4} 30Q{w - 2} 24 {w - 4} 56Q{w - 2} 88 {w / 2 + 4} 82Z", Svg.Lite(Steel, 0.2))
        + Svg.Stroke($"M{w - 8} 40Q{w - 2} 56 {w - 8} 72", Svg.Lite(Steel, 0.8), 3) + Svg.Plate(w / 2 - 14, 24, 22, 60, Svg.Dark(Steel, 0.2), 4);
    Save("s4_shield_axe", 90, 200, Axe(90, 200), Clamp(90, 120, false), Clamp(90, 170, false));
    Save("s4_shield_axe_free", 90, 200, Axe(90, 200), Clamp(90, 120, true), Clamp(90, 170, true));
    var links = new StringBuilder();
    for (var i = 0; i < 6; i++) links.Append(Svg.Ring(12 + i * 13, 30 + i * 14, 9, Svg.Dark(Steel, 0.1), 5));
    Save("s4_shield_chain", 90, 120, links.ToString(), Svg.Plate(30, 84, 30, 26, Svg.Dark(Steel, 0.2), 4), Svg.Path("M36 84V74Q45 62 54 74V84", "none", Svg.Dark(Steel, 0.6), 4));
    // Its enamel plate, between the sockets and the blades, carries the turns the crank wants.
    Save("s4_holder", 700, 420, Svg.Plate(8, 8, 684, 404, Oak, 18), Svg.Rect(28, 28, 644, 364, Svg.Lite(Oak, 0.1), 12),
        Svg.CaptionPlate(255, 150, 190, 120, Svg.Lite(Linen, 0.4), 12));
    Save("s4_holder_socket", 120, 120, Svg.Ring(60, 60, 48, Brass, 12), Svg.Circle(60, 60, 40, Svg.Dark(Oak, 0.55)));
    Save("s4_sword_held", 80, 220, Sword(80, 220), Clamp(80, 100, false), Clamp(80, 170, false));
    var wrap = new StringBuilder();
    for (var i = 0; i < 9; i++) wrap.Append(Svg.Ring(14 + i * 14, 146, 7, Svg.Dark(Steel, 0.1), 4));
    Save("s4_axe_held", 140, 200, Axe(140, 200), Clamp(140, 120, false), wrap.ToString(), Svg.Padlock(70, 172, 12, false, Steel, Brass));
    Save("s4_sword", 100, 100, $"<g transform=\"translate(50 50) rotate(45) scale(0.52) translate(-30 -110)\">{Sword(60, 220)}</g>");
    Save("s4_sword_observ", 400, 400, $"<g transform=\"translate(200 200) rotate(45) scale(1.7) translate(-30 -110)\">{Sword(60, 220)}</g>");
    Save("s4_axe", 100, 100, $"<g transform=\"translate(50 50) rotate(30) scale(0.5) translate(-45 -100)\">{Axe(90, 200)}</g>");
    Save("s4_axe_observ", 400, 400, $"<g transform=\"translate(200 200) rotate(30) scale(1.75) translate(-45 -100)\">{Axe(90, 200)}</g>");
}
{
    // The window of the bedroom: shut, and swung open on the night outside, where a socket waits in the wall.
    string Sash() => Svg.Rect(0, 0, 300, 260, Svg.Lite(Linen, 0.3), 8);
    // The socket outside is drawn over the window in the room, so the glass leaves its place, above the middle, clear.
    Save("s4_window_closed", 300, 260, Sash(), Svg.Rect(20, 20, 260, 220, Svg.Dark(Spark, 0.3)), Svg.Stroke("M20 190H280", Svg.Lite(Linen, 0.3), 12),
        Svg.Stroke("M36 70L76 34M230 176L262 146M40 176L60 158", Svg.Lite(Spark, 0.6), 6), Svg.Ball(150, 214, 8, Brass));
    Save("s4_window_open", 300, 260, Sash(), Svg.Rect(20, 20, 260, 220, Svg.Dark(Spark, 0.6)), Svg.Circle(230, 60, 16, Svg.Lite(Glow, 0.5)), Svg.Circle(70, 50, 3, Glow), Svg.Circle(120, 80, 2, Glow),
        Svg.Path("M20 20L60 36V226L20 240Z", Svg.Lite(Spark, 0.25)), Svg.Path("M280 20L240 36V226L280 240Z", Svg.Lite(Spark, 0.25)));
    Save("s4_wall_socket", 70, 70, Svg.Plate(8, 8, 54, 54, Svg.Dark(Steel, 0.2), 8), Svg.Path(Svg.Polygon(35, 35, 15, 6, 0), night));
    // Below the socket a small enamel plate carries the turns it wants.
    Save("s4_socket", 500, 380, Svg.Rect(0, 0, 500, 380, Svg.Dark(Slate, 0.25), 16), Svg.Rect(20, 20, 460, 340, Svg.Dark(Slate, 0.1), 10),
        Svg.Plate(190, 40, 120, 120, Svg.Dark(Steel, 0.2), 14), Svg.Path(Svg.Polygon(250, 100, 34, 6, 0), night),
        Svg.CaptionPlate(160, 240, 180, 80, Svg.Lite(Linen, 0.4), 10), Svg.Ball(172, 252, 4, Steel), Svg.Ball(328, 252, 4, Steel));
}

// ---- the workshop ----
{
    // The toolbox: a red steel box with a handle; open, its lid up, a tray inside that opens on its own.
    Save("s4_toolbox_closed", 260, 140, Svg.Plate(10, 50, 240, 86, Ember, 6), Svg.Plate(4, 36, 252, 26, Svg.Dark(Ember, 0.15), 6),
        Svg.Path("M90 36V14H170V36", "none", Svg.Dark(Steel, 0.5), 10), Svg.Plate(118, 56, 24, 16, Steel, 3));
    // Open, its lid stands up behind the box and the dark inside shows.
    Save("s4_toolbox_open", 260, 140, Svg.Plate(4, 0, 252, 40, Svg.Dark(Ember, 0.15), 6), Svg.Plate(10, 50, 240, 86, Ember, 6),
        Svg.Path("M20 52H240L234 82H26Z", Svg.Dark(Ember, 0.6)));
    Save("s4_toolbox_tray", 120, 100, Svg.Plate(6, 20, 108, 70, Svg.Lite(Ember, 0.2), 6), Svg.Plate(40, 8, 40, 16, Steel, 4));
    Save("s4_toolbox_tray_open", 120, 100, Svg.Plate(6, 20, 108, 70, Svg.Lite(Ember, 0.2), 6), Svg.Rect(16, 30, 88, 50, Svg.Dark(Ember, 0.6), 4));
}
{
    // The board on the workshop wall: a wooden plate held by four screws; behind it a recess with the second pendant.
    string Screws(int w, int h, int ix, int iy, int r) => Svg.Screw(ix, iy, r, Steel) + Svg.Screw(w - ix, iy, r, Steel) + Svg.Screw(ix, h - iy, r, Steel) + Svg.Screw(w - ix, h - iy, r, Steel);
    Save("s4_board", 240, 200, Svg.Plate(6, 6, 228, 188, Svg.Lite(Oak, 0.15), 6), Svg.Stroke("M6 70H234M6 132H234", Svg.Dark(Oak, 0.2), 3));
    Save("s4_board_screws", 240, 200, Screws(240, 200, 30, 30, 11));
    Save("s4_board_aside", 200, 170, $"<g transform=\"translate(8 34) rotate(-8) scale(0.72)\">{Svg.Plate(6, 6, 228, 188, Svg.Lite(Oak, 0.15), 6)}{Svg.Stroke("M6 70H234M6 132H234", Svg.Dark(Oak, 0.2), 3)}"
        + $"{Svg.Hole(30, 30, Oak)}{Svg.Hole(210, 30, Oak)}{Svg.Hole(30, 170, Oak)}{Svg.Hole(210, 170, Oak)}</g>");
    Save("s4_board_close", 420, 380, Svg.Plate(10, 10, 400, 360, Svg.Lite(Oak, 0.15), 10), Svg.Stroke("M10 130H410M10 250H410", Svg.Dark(Oak, 0.2), 4),
        Svg.Hole(60, 60, Steel), Svg.Hole(360, 60, Steel), Svg.Hole(60, 320, Steel), Svg.Hole(360, 320, Steel));
    Save("s4_board_recess", 420, 380, Svg.Rect(10, 10, 400, 360, Svg.Dark(Slate, 0.45), 10), Svg.Rect(110, 90, 200, 200, Svg.Dark(Slate, 0.65), 10));
}
{
    // The workbench: a heavy bench with four bulb holders over four buttons; the memory's pieces are its close-up.
    Save("s4_workbench", 520, 260, Svg.Plate(0, 100, 520, 34, Oak, 4), Svg.Plate(20, 134, 480, 70, Svg.Dark(Oak, 0.1), 3), Svg.Plate(30, 204, 30, 56, Oak, 2), Svg.Plate(460, 204, 30, 56, Oak, 2),
        Svg.Plate(40, 40, 440, 60, Slate, 6), Svg.Plate(73, 62, 34, 28, Svg.Dark(Steel, 0.2), 4), Svg.Plate(193, 62, 34, 28, Svg.Dark(Steel, 0.2), 4),
        Svg.Plate(313, 62, 34, 28, Svg.Dark(Steel, 0.2), 4), Svg.Plate(433, 62, 34, 28, Svg.Dark(Steel, 0.2), 4));
    Save("s4_bench_bulb", 40, 60, Shapes4.Bulb(20, 24, 16, Linen, false));
    // The close-up: a slate board with the strip of six lights at the top, the bench top the bulbs stand on and its
    // wooden front with the buttons; the bench drawer slides out of that front.
    // At its left end the bench stands off the wall: the lead hangs down deep in that dark gap, beyond a hand's reach.
    Save("s4_bulb_board", 840, 440, Svg.Plate(10, 10, 820, 420, Slate, 16), Svg.Rect(90, 16, 660, 68, Svg.Dark(Slate, 0.45), 30),
        Svg.Plate(20, 236, 800, 26, Svg.Lite(Oak, 0.1), 4), Svg.Rect(22, 262, 96, 166, Svg.Dark(Slate, 0.75), 6),
        Svg.Stroke("M30 268H112", Svg.Dark(Slate, 0.9), 8), Svg.Plate(120, 262, 700, 170, Oak, 6));
    Save("s4_memory_bulb_off", 70, 100, Shapes4.Bulb(35, 40, 28, Linen, false));
    Save("s4_memory_bulb_on", 70, 100, Svg.Circle(35, 38, 34, Svg.Lite(Glow, 0.5), 0.6), Shapes4.Bulb(35, 40, 28, Glow, true));
    Save("s4_memory_socket", 80, 110, Svg.Path("M12 72H68L60 106H20Z", Svg.Dark(Steel, 0.2)), Svg.Rect(20, 64, 40, 12, night, 3),
        Svg.Stroke("M22 84H58M24 94H56", Svg.Dark(Steel, 0.5), 3));
    Save("s4_memory_button", 110, 70, Svg.Plate(6, 20, 98, 46, Svg.Dark(Slate, 0.3), 8), Svg.Plate(16, 6, 78, 44, Svg.Lite(Steel, 0.3), 10),
        Svg.CaptionPlate(28, 12, 54, 32, Svg.Lite(Steel, 0.45), 6));
    // Each light carries its number on its glass, whatever it shows: asked (white), right (green, with a tick's glow)
    // or wrong (red).
    string Light(string glass, string? halo) => (halo is null ? "" : Svg.Circle(30, 30, 29, halo, 0.6)) + Svg.Ball(30, 30, 26, glass) + Svg.CaptionPlate(17, 17, 26, 26, Svg.Lite(glass, 0.35), 13);
    Save("s4_light_asked", 60, 60, Light(Svg.Lite(Linen, 0.4), null));
    Save("s4_light_right", 60, 60, Light(Svg.Lite(Moss, 0.45), Svg.Lite(Moss, 0.5)));
    Save("s4_light_wrong", 60, 60, Light(Svg.Lite(Ember, 0.45), Svg.Lite(Ember, 0.5)));
    Save("s4_start_ready", 120, 80, Svg.Plate(4, 24, 112, 52, Svg.Dark(Moss, 0.3), 10), Svg.Plate(12, 8, 96, 54, Svg.Lite(Moss, 0.45), 12),
        Svg.CaptionPlate(18, 16, 84, 36, Svg.Lite(Moss, 0.6), 8));
    Save("s4_start_running", 120, 80, Svg.Plate(4, 24, 112, 52, Svg.Dark(Moss, 0.3), 10), Svg.Plate(12, 20, 96, 44, Svg.Dark(Moss, 0.1), 12));
    Save("s4_start_off", 120, 50, Svg.Plate(6, 6, 108, 38, Svg.Dark(Ember, 0.1), 10), Svg.Ring(60, 25, 10, Svg.Lite(Ember, 0.6), 3), Svg.Stroke("M60 10V24", Svg.Lite(Ember, 0.6), 3));
    Save("s4_bench_drawer_open", 280, 100, Svg.Path("M4 0H276L268 44H12Z", Svg.Lite(Oak, 0.15)), Svg.Path("M16 6H264L258 38H22Z", Svg.Dark(Oak, 0.55)),
        Svg.Plate(0, 36, 280, 64, Oak, 4), Svg.Ball(140, 68, 8, Brass));
    var gas = new StringBuilder();
    foreach (var (x, y, r) in new[] { (150, 290, 120), (330, 220, 150), (540, 280, 140), (700, 210, 120), (430, 120, 100), (190, 140, 90), (680, 350, 80) })
        gas.Append(Svg.Circle(x, y, r, Svg.Lite(Moss, 0.35), 0.55));
    Save("s4_poison_gas", 840, 440, gas.ToString());
}
{
    // The switchboard: a grey cabinet with a padlock; opened, a wire hangs inside and an inner cover guards the switch.
    Save("s4_switchboard", 260, 360, Svg.Plate(6, 6, 248, 348, Slate, 8), Svg.Rect(22, 22, 216, 316, Svg.Lite(Slate, 0.1), 4), Svg.Plate(200, 150, 16, 60, Svg.Dark(Steel, 0.2), 4),
        Svg.Path("M130 120L160 180H100Z", Glow), Svg.Stroke("M134 136L124 156H136L126 172", Svg.Dark(Glow, 0.6), 4));
    Save("s4_switchboard_padlock", 50, 60, Svg.Padlock(25, 34, 18, false, Steel, Brass));
    Save("s4_switchboard_inside", 260, 360, Svg.Rect(6, 6, 248, 348, Svg.Dark(Slate, 0.2), 8), Svg.Rect(22, 22, 216, 316, night, 4),
        Svg.Stroke("M60 40V320M200 40V320", Svg.Dark(Steel, 0.4), 4));
    // Its front door, swung open on its left hinges: seen edge-on beside the cabinet, its warning sign turned away.
    string SwungLeaf(int h) => Svg.Path($"M64 6L8 30V{h - 30}L64 {h - 6}Z", Slate) + Svg.Path($"M56 22L16 38V{h - 38}L56 {h - 22}Z", Svg.Lite(Slate, 0.1))
        + Svg.Plate(20, h / 2 - 20, 12, 40, Svg.Dark(Steel, 0.2), 3);
    Save("s4_switchboard_door_open", 70, 360, SwungLeaf(360));
    Save("s4_switchboard_front_open", 70, 420, SwungLeaf(420));
    Save("s4_switchboard_wire", 60, 120, Svg.Stroke("M30 8V70Q30 100 14 110", Svg.Dark(Brass, 0.55), 9), Svg.Stroke("M30 8V70Q30 100 14 110", Brass, 5));
    Save("s4_switchboard_cover", 140, 140, Svg.Plate(6, 6, 128, 128, Steel, 8));
    Save("s4_switchboard_cover_screws", 140, 140, Svg.Screw(70, 22, 10, Steel), Svg.Screw(70, 118, 10, Steel));
    Save("s4_switchboard_cover_close", 220, 220, Svg.Plate(6, 6, 208, 208, Steel, 12), Svg.Hole(110, 30, Steel), Svg.Hole(110, 190, Steel), Svg.Stroke("M40 110H180", Svg.Dark(Steel, 0.2), 4));
    Save("s4_switchboard_back", 560, 440, Svg.Plate(6, 6, 548, 428, Slate, 14), Svg.Rect(26, 26, 508, 388, Svg.Dark(Slate, 0.5), 8));
    Save("s4_switchboard_inner", 540, 420, Svg.Rect(10, 10, 520, 400, Svg.Dark(Slate, 0.35), 8), Svg.Stroke("M60 40V380M480 40V380M60 380H480", Svg.Dark(Steel, 0.4), 5),
        Svg.Plate(70, 130, 60, 160, Svg.Dark(Steel, 0.3), 6));
    // The front cover shuts the whole close-up: hinged on the left, its hasp on the right where the padlock hangs.
    Save("s4_switchboard_front", 540, 420, Svg.Plate(8, 8, 524, 404, Slate, 12), Svg.Rect(36, 36, 400, 348, Svg.Lite(Slate, 0.08), 8),
        Svg.Plate(0, 70, 20, 70, Svg.Dark(Steel, 0.2), 4), Svg.Plate(0, 280, 20, 70, Svg.Dark(Steel, 0.2), 4),
        Svg.Plate(444, 170, 60, 80, Svg.Dark(Steel, 0.15), 8), Svg.Ring(474, 178, 12, Steel, 6),
        Svg.Path("M236 110L296 214H176Z", Glow), Svg.Stroke("M242 140L226 174H246L230 200", Svg.Dark(Glow, 0.6), 6),
        Svg.Stroke("M80 320H392M80 346H392", Svg.Dark(Slate, 0.25), 6));
    // The switch's label plate, below its slot, says where it stands.
    string Switch(bool on) => Svg.Plate(6, 6, 108, 188, Svg.Lite(Linen, 0.2), 10) + Svg.Rect(40, 20, 40, 110, Svg.Dark(Linen, 0.3), 8)
        + (on ? Svg.Plate(36, 14, 48, 58, Moss, 8) : Svg.Plate(36, 78, 48, 58, Ember, 8)) + Svg.CaptionPlate(14, 146, 92, 40, Svg.Lite(Linen, 0.55), 6);
    Save("s4_switch_on", 120, 200, Switch(true));
    Save("s4_switch_off", 120, 200, Switch(false));
    Save("s4_padlock", 100, 120, Svg.Padlock(50, 70, 40, false, Steel, Brass));
    Save("s4_padlock_broken", 100, 120, Svg.Padlock(50, 80, 40, true, Steel, Brass));
    // The power-off lamp: a dome lamp over an enamel plate that says what it means; dark while the power is on, lit pink
    // and glowing while it is off.
    Save("s4_power_lamp", 240, 130, Svg.Plate(70, 34, 100, 16, Svg.Dark(Steel, 0.3), 4), Svg.Path("M86 34A34 30 0 0 1 154 34Z", Svg.Dark(Ember, 0.45)),
        Svg.CaptionPlate(6, 58, 228, 66, Svg.Lite(Linen, 0.4), 8));
    Save("s4_power_off_lamp", 240, 130, Svg.Circle(120, 26, 30, Svg.Lite(Ember, 0.6), 0.55), Svg.Path("M86 34A34 30 0 0 1 154 34Z", Svg.Lite(Ember, 0.55)),
        Svg.Stroke("M100 22Q110 12 122 12", Svg.Lite(Ember, 0.9), 4));
}

// ---- the tools and parts a player carries ----
{
    // Three screwdrivers, told apart by their handles: red, blue and a long green one.
    string Driver(int w, int h, string handle, double len)
    {
        var hw = h * 0.4;
        var shaft = w * len;
        return Svg.Plate(2, (int)(h / 2 - hw), (int)(w * 0.36), (int)(hw * 2), handle, (int)(hw * 0.6))
            + Svg.Stroke($"M{Svg.N(w * 0.12)} {Svg.N(h / 2.0 - hw * 0.4)}H{Svg.N(w * 0.3)}", Svg.Lite(handle, 0.45), Math.Max(2, hw * 0.3))
            + Svg.Rect(w * 0.36, h / 2.0 - hw * 0.22, shaft, hw * 0.44, Steel)
            + Svg.Path($"M{Svg.N(w * 0.36 + shaft)} {Svg.N(h / 2.0 - hw * 0.22)}L{Svg.N(w * 0.37 + shaft + hw * 0.5)} {Svg.N(h / 2.0)}L{Svg.N(w * 0.36 + shaft)} {Svg.N(h / 2.0 + hw * 0.22)}Z", Steel);
    }

    string Tilted(int s, string body, int bw, int bh) => $"<g transform=\"translate({s / 2} {s / 2}) rotate(-35) scale({s * 0.95 / bw:0.###}) translate({-bw / 2} {-bh / 2})\">{body}</g>";
    foreach (var (n, colour) in new[] { (1, Ember), (2, Spark) })
    {
        Save($"s4_driver_{n}", 90, 30, Driver(90, 30, colour, 0.52));
        Save($"s4_driver_{n}_observ", 400, 400, Tilted(400, Driver(180, 60, colour, 0.52), 180, 60));
    }

    // The third lies in the bench drawer and is drawn square, so it is also the longest of the three.
    Save("s4_driver_3", 100, 100, Tilted(100, Driver(180, 60, Moss, 0.56), 180, 60));
    Save("s4_driver_3_observ", 400, 400, Tilted(400, Driver(180, 60, Moss, 0.56), 180, 60));
}
{
    Save("s4_glove", 80, 70, Shapes4.Glove(40, 36, 0.3, Moss));
    Save("s4_glove_observ", 400, 400, Shapes4.Glove(200, 200, 1.5, Moss));
    Save("s4_key", 60, 30, Svg.Key(4, 15, 52, Brass));
    Save("s4_key_observ", 400, 400, $"<g transform=\"translate(200 200) rotate(-30) translate(-170 0)\">{Svg.Key(0, 0, 340, Brass)}</g>");
    Save("s4_bulb", 50, 70, Shapes4.Bulb(25, 26, 20, Linen, false));
    Save("s4_bulb_observ", 400, 400, Shapes4.Bulb(200, 160, 112, Linen, false));
    Save("s4_bulb_Popup", 100, 100, Shapes4.Bulb(50, 38, 28, Linen, false));
    Save("s4_bulb_Popup_observ", 400, 400, Shapes4.Bulb(200, 160, 112, Linen, false));
    Save("s4_bulb_broken", 50, 70, Shapes4.Bulb(25, 26, 20, Linen, false, torn: true));
    Save("s4_bulb_broken_observ", 400, 400, Shapes4.Bulb(200, 160, 112, Linen, false, torn: true));
    string Wire(double k, string c) => $"<g transform=\"scale({k:0.###})\">" + Svg.Stroke("M14 86L40 60L30 40L60 14", Svg.Dark(c, 0.55), 10) + Svg.Stroke("M14 86L40 60L30 40L60 14", c, 6) + Svg.Stroke("M60 14Q80 10 82 26", Svg.Dark(c, 0.55), 7) + "</g>";
    string Lead(double k) => $"<g transform=\"scale({k:0.###})\">" + Svg.Stroke("M12 80Q30 30 50 60T88 24", Svg.Dark(Ember, 0.55), 12) + Svg.Stroke("M12 80Q30 30 50 60T88 24", Ember, 7)
        + Svg.Plate(6, 74, 16, 20, Brass, 3) + Svg.Plate(80, 12, 16, 20, Brass, 3) + "</g>";
    Save("s4_wire_3", 100, 100, Wire(1, Brass));
    Save("s4_wire_3_observ", 400, 400, $"<g transform=\"translate(10 10)\">{Wire(4.2, Brass)}</g>");
    Save("s4_wire_4", 100, 100, Lead(1));
    Save("s4_wire_4_observ", 400, 400, Lead(4));
}

/// <summary>The shapes only this stage draws: its light bulb and its rubber glove.</summary>
static class Shapes4
{
    const string Brass = "#d4a33c", Ember = "#c8483a", Glow = "#ffe27a";

    public static string Bulb(double cx, double cy, double r, string glass, bool lit, bool torn = false)
    {
        // The bulb whose lead is torn off is a dead one to look at too: its glass smoked grey, its filament snapped.
        var s = new StringBuilder();
        var pane = torn ? Svg.Dark(glass, 0.3) : lit ? glass : Svg.Lite(glass, 0.3);
        s.Append(Svg.Path($"M{Svg.N(cx - r * 0.62)} {Svg.N(cy + r * 0.72)}A{Svg.N(r)} {Svg.N(r)} 0 1 1 {Svg.N(cx + r * 0.62)} {Svg.N(cy + r * 0.72)}L{Svg.N(cx + r * 0.45)} {Svg.N(cy + r * 1.3)}H{Svg.N(cx - r * 0.45)}Z", pane));
        s.Append(Svg.Stroke($"M{Svg.N(cx - r * 0.55)} {Svg.N(cy - r * 0.3)}Q{Svg.N(cx - r * 0.5)} {Svg.N(cy - r * 0.7)} {Svg.N(cx - r * 0.1)} {Svg.N(cy - r * 0.8)}", "#ffffff", Math.Max(2, r * 0.12)));
        var filament = torn
            ? $"M{Svg.N(cx - r * 0.25)} {Svg.N(cy + r * 0.9)}V{Svg.N(cy + r * 0.1)}L{Svg.N(cx - r * 0.1)} {Svg.N(cy + r * 0.22)}M{Svg.N(cx + r * 0.1)} {Svg.N(cy + r * 0.35)}L{Svg.N(cx + r * 0.25)} {Svg.N(cy + r * 0.55)}V{Svg.N(cy + r * 0.9)}"
            : $"M{Svg.N(cx - r * 0.25)} {Svg.N(cy + r * 0.9)}V{Svg.N(cy + r * 0.1)}L{Svg.N(cx)} {Svg.N(cy + r * 0.3)}L{Svg.N(cx + r * 0.25)} {Svg.N(cy + r * 0.1)}V{Svg.N(cy + r * 0.9)}";
        s.Append(Svg.Stroke(filament, lit ? Ember : Svg.Dark(glass, torn ? 0.7 : 0.45), Math.Max(1.5, r * (torn ? 0.1 : 0.07))));
        s.Append(Svg.Plate(cx - r * 0.48, cy + r * 1.3, r * 0.96, r * 0.55, Brass, r * 0.1));
        s.Append(Svg.Stroke($"M{Svg.N(cx - r * 0.46)} {Svg.N(cy + r * 1.48)}H{Svg.N(cx + r * 0.46)}M{Svg.N(cx - r * 0.46)} {Svg.N(cy + r * 1.66)}H{Svg.N(cx + r * 0.46)}", Svg.Dark(Brass, 0.4), Math.Max(1.5, r * 0.06)));
        if (!torn)
        {
            s.Append(Svg.Ball(cx, cy + r * 1.95, r * 0.16, Svg.Dark(Brass, 0.3)));
        }
        else
        {
            s.Append(Svg.Stroke($"M{Svg.N(cx)} {Svg.N(cy + r * 1.85)}L{Svg.N(cx + r * 0.2)} {Svg.N(cy + r * 2.05)}L{Svg.N(cx - r * 0.1)} {Svg.N(cy + r * 2.2)}", Ember, Math.Max(3, r * 0.2)));
            s.Append(Svg.Stroke($"M{Svg.N(cx + r * 0.5)} {Svg.N(cy + r * 2.1)}l{Svg.N(r * 0.15)} {Svg.N(r * 0.1)}M{Svg.N(cx - r * 0.5)} {Svg.N(cy + r * 2.05)}l{Svg.N(-r * 0.15)} {Svg.N(r * 0.1)}", Glow, Math.Max(2, r * 0.1)));
        }

        return s.ToString();
    }

    public static string Glove(double cx, double cy, double k, string c)
    {
        string P(double x, double y) => $"{Svg.N(cx + x * k)} {Svg.N(cy + y * k)}";
        var d = $"M{P(-50, 110)}L{P(-56, 20)}Q{P(-90, -10)} {P(-100, -40)}Q{P(-96, -60)} {P(-76, -50)}L{P(-50, -20)}L{P(-50, -90)}Q{P(-36, -104)} {P(-24, -90)}L{P(-22, -40)}"
            + $"L{P(-18, -108)}Q{P(-4, -122)} {P(10, -108)}L{P(8, -40)}L{P(16, -100)}Q{P(30, -112)} {P(42, -98)}L{P(36, -36)}L{P(46, -80)}Q{P(60, -88)} {P(68, -74)}L{P(56, 20)}L{P(54, 110)}Z";
        return Svg.Path(d, c) + Svg.Path($"M{P(-54, 80)}H{P(58, 80).Split(' ')[0]}V{Svg.N(cy + 112 * k)}H{Svg.N(cx - 54 * k)}Z", Svg.Dark(c, 0.25)) + Svg.Stroke($"M{P(-36, 0)}Q{P(0, 10)} {P(36, 0)}", Svg.Lite(c, 0.35), Math.Max(2, 5 * k));
    }
}
