#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false

// Stage 1's drawing families: the wardrobe's number wheels, the three pendants, and each item's display picture,
// which is its inventory icon drawn large. Run from the repository's root: dotnet run tools/pictures/s01.cs
using System.Globalization;
using System.Text.RegularExpressions;

var folder = Path.Combine("src", "Game", "stages", "s01", "pictures");
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"No folder {folder}: run this from the repository's root.");
    return 1;
}

for (var digit = 0; digit < 10; digit++)
{
    Write($"s1_wheel_{digit}", Wheel.Draw(digit));
}

for (var gems = 1; gems <= 3; gems++)
{
    Write($"s1_pendant{gems}", Pendant.Draw(gems));
}

string[] items =
[
    "c1_hidden_card", "c1_hidden_key", "s1_battery", "s1_key1", "s1_key2", "s1_key3", "s1_pendant1", "s1_pendant2",
    "s1_pendant3", "s1_pouch", "s1_powder", "s1_razor", "s1_remocon_1", "s1_remocon_2", "s1_spanner_2",
    "s1_sprinkling_1", "s1_sprinkling_2", "s1_worm",
];
foreach (var item in items)
{
    Write(item + "_observ", Display.Enlarge(File.ReadAllText(Path.Combine(folder, item + ".svg"))));
}

return 0;

void Write(string name, string svg) => File.WriteAllText(Path.Combine(folder, name + ".svg"), svg);

/// <summary>A digit as strokes in a 10 by 16 box, for the neighbours a wheel shows above and below its window.</summary>
static class Digits
{
    public static readonly string[] Strokes =
    [
        "M5 0C1 0 0 3 0 8C0 13 1 16 5 16C9 16 10 13 10 8C10 3 9 0 5 0Z",
        "M2 3L6 0V16M2 16H10",
        "M0 4C0 0 10 0 10 4C10 8 0 11 0 16H10",
        "M0 1H10L4 7C10 7 10 16 4 16C2 16 0 15 0 14",
        "M7 16V0L0 11H10",
        "M10 0H1L0 7C4 5 10 6 10 11C10 16 2 17 0 14",
        "M9 1C4 0 0 4 0 10C0 14 2 16 5 16C8 16 10 14 10 11C10 8 8 6 5 6C2 6 0 8 0 10",
        "M0 0H10L3 16",
        "M5 7.5C1 7.5 1 0 5 0C9 0 9 7.5 5 7.5C0 7.5 0 16 5 16C10 16 10 7.5 5 7.5Z",
        "M10 6C10 9 8 10 5 10C2 10 0 8 0 5C0 2 2 0 5 0C8 0 10 2 10 6C10 12 7 16 1 15",
    ];
}

/// <summary>
/// One wheel of the wardrobe's number lock: a brass housing round an ivory drum. The drum's middle stays plain for the
/// caption that names the digit; the neighbouring digits show, squeezed by the drum's curve, above and below it.
/// </summary>
static class Wheel
{
    public static string Draw(int digit)
    {
        var above = Digits.Strokes[(digit + 9) % 10];
        var below = Digits.Strokes[(digit + 1) % 10];
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 120">
            <defs><linearGradient id="drum" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8C7A55"/><stop offset="0.3" stop-color="#F7EEDB"/><stop offset="0.7" stop-color="#F7EEDB"/><stop offset="1" stop-color="#8C7A55"/></linearGradient></defs>
            <rect x="2" y="2" width="76" height="116" rx="10" fill="#D4A233" stroke="#5C420A" stroke-width="2"/>
            <path d="M8 12c0-4 3-6 7-6h50" stroke="#F1D27C" stroke-width="4" fill="none" stroke-linecap="round"/>
            <rect x="12" y="10" width="56" height="100" rx="4" fill="url(#drum)" stroke="#5C420A" stroke-width="2"/>
            <g fill="none" stroke="#5E4A2E" stroke-width="1.6" stroke-linecap="round" stroke-linejoin="round">
            <path d="{above}" transform="translate(34 13) scale(1.2 0.55)"/><path d="{below}" transform="translate(34 98) scale(1.2 0.55)"/>
            </g>
            <path d="M12 32h56M12 88h56" stroke="#C9B68E" stroke-width="1.5"/>
            <path d="M4 54l7 6-7 6zM76 54l-7 6 7 6z" fill="#A37717" stroke="#5C420A" stroke-width="1.5" stroke-linejoin="round"/>
            </svg>

            """;
    }
}

/// <summary>
/// A brass pendant that carries as many gems as the number of the inner-lock slot it fits: one red, two green or three
/// blue, so that the slot's number and the pendant agree at a glance.
/// </summary>
static class Pendant
{
    private static readonly (string Fill, string Edge)[] Colours = [("#C65D3B", "#5A2416"), ("#7E9F6E", "#2F4426"), ("#7FB0B5", "#3D6A70")];

    private static readonly (double X, double Y, double R)[][] Places =
    [
        [(50, 58, 14)],
        [(37, 58, 11), (63, 58, 11)],
        [(50, 45, 10), (37, 67, 10), (63, 67, 10)],
    ];

    public static string Draw(int gems)
    {
        var (fill, edge) = Colours[gems - 1];
        var stones = string.Concat(Places[gems - 1].Select(p =>
            $"""<circle cx="{N(p.X)}" cy="{N(p.Y)}" r="{N(p.R)}" fill="{fill}" stroke="{edge}" stroke-width="2"/><circle cx="{N(p.X - (p.R * 0.35))}" cy="{N(p.Y - (p.R * 0.35))}" r="{N(p.R * 0.3)}" fill="#FFFFFF" opacity="0.8"/>"""));
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
            <path d="M50 6a8 8 0 1 1 -0.1 0" fill="none" stroke="#5C420A" stroke-width="7"/><path d="M50 6a8 8 0 1 1 -0.1 0" fill="none" stroke="#D4A233" stroke-width="4"/>
            <circle cx="50" cy="58" r="36" fill="#D4A233" stroke="#5C420A" stroke-width="2"/>
            <circle cx="50" cy="58" r="28" fill="#A37717" stroke="#5C420A" stroke-width="2"/>
            <path d="M22 46c4-12 14-20 28-22" stroke="#F1D27C" stroke-width="5" fill="none" stroke-linecap="round"/>
            {stones}
            </svg>

            """;
    }

    private static string N(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}

/// <summary>An item's display picture: its icon, fitted into 400 by 400 with a margin, so both show the same thing.</summary>
static partial class Display
{
    private const double Size = 400;
    private const double Room = 360;

    public static string Enlarge(string icon)
    {
        var box = ViewBox().Match(icon);
        if (!box.Success)
        {
            throw new InvalidDataException("An icon without a viewBox of 0 0 W H cannot be enlarged.");
        }

        var width = double.Parse(box.Groups[1].Value, CultureInfo.InvariantCulture);
        var height = double.Parse(box.Groups[2].Value, CultureInfo.InvariantCulture);
        var scale = Math.Min(Room / width, Room / height);
        var x = (Size - (width * scale)) / 2;
        var y = (Size - (height * scale)) / 2;
        var body = icon[(icon.IndexOf('>', box.Index) + 1)..icon.LastIndexOf("</svg>", StringComparison.Ordinal)].Trim();
        return string.Create(CultureInfo.InvariantCulture,
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
            <g transform="translate({x:0.##} {y:0.##}) scale({scale:0.####})">
            {body}
            </g>
            </svg>

            """);
    }

    [GeneratedRegex("""viewBox="0 0 ([\d.]+) ([\d.]+)"[^>]*""")]
    private static partial Regex ViewBox();
}
