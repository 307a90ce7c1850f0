#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:include DrawingKit.cs

// Stage 1's drawing families: the wardrobe's number wheels, the three pendants and their slots filled, and each item's display picture,
// which is its inventory icon drawn large. Run from the repository's root: dotnet run tools/pictures/s01.cs
using System.Globalization;

var folder = Path.Combine("src", "Game", "stages", "s01", "pictures");
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"No folder {folder}: run this from the repository's root.");
    return 1;
}

// The wardrobe's wheels: brass housings round ivory drums.
var brassWheel = new WheelLook("#D4A233", "#5C420A", "#F1D27C", "#8C7A55", "#F7EEDB", "#5E4A2E", "#A37717", "#C9B68E");
for (var digit = 0; digit < 10; digit++)
{
    Write($"s1_wheel_{digit}", Wheel.Draw(digit, brassWheel));
}

for (var gems = 1; gems <= 3; gems++)
{
    var pendant = Pendant.Draw(gems);
    Write($"s1_pendant{gems}", pendant);
    Write($"s1_pendant_slot_{gems}", Pendant.InSlot(pendant));
}

string[] items =
[
    "c1_hidden_card", "c1_hidden_key", "s1_battery", "s1_key1", "s1_key2", "s1_key3", "s1_pendant1", "s1_pendant2",
    "s1_pendant3", "s1_pouch", "s1_powder", "s1_razor", "s1_remocon_1", "s1_remocon_2", "s1_spanner_2",
    "s1_sprinkling_1", "s1_sprinkling_2", "s1_worm",
];
foreach (var item in items)
{
    Write(item + "_observ", ItemDisplay.Enlarge(File.ReadAllText(Path.Combine(folder, item + ".svg"))));
}

return 0;

void Write(string name, string svg) => File.WriteAllText(Path.Combine(folder, name + ".svg"), svg);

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

    /// <summary>The inner lock's slot with its pendant set in the hollow, as the empty slot's drawing frames it.</summary>
    public static string InSlot(string pendant) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 90 90">
        <rect x="3" y="3" width="84" height="84" rx="12" fill="#D4A233" stroke="#5C420A" stroke-width="2"/>
        <path d="M8 14c2-4 6-6 12-6h50" stroke="#F1D27C" stroke-width="4" fill="none" stroke-linecap="round"/>
        <circle cx="45" cy="49" r="31" fill="#A37717" stroke="#5C420A" stroke-width="2"/>
        <g transform="translate(5 3) scale(0.8)">
        {Svg.Body(pendant)}
        </g>
        </svg>

        """;

    private static string N(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
