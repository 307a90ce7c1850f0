#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
// Stage 17's item displays: each 400x400 display is its bag icon drawn large and centred, so the two always show the
// same thing in the same colours. Run from the repository root: dotnet run tools/pictures/s17.cs
using System.Globalization;
using System.Text.RegularExpressions;

const string Folder = "src/Game/stages/s17/pictures";
string[] items =
[
    "s7_bread_1", "s7_bread_2", "s7_1_key", "s7_torch_2", "s7_cupid", "s7_3_key", "s7_wire", "s7_telescope_1", "s7_lens",
    "s7_telescope_2", "s7_cow_bone",
];

foreach (var item in items)
{
    var icon = File.ReadAllText(Path.Combine(Folder, item + ".svg"));
    var box = Regex.Match(icon, "viewBox=\"0 0 ([\\d.]+) ([\\d.]+)\"");
    var width = double.Parse(box.Groups[1].Value, CultureInfo.InvariantCulture);
    var height = double.Parse(box.Groups[2].Value, CultureInfo.InvariantCulture);
    var scale = 400 / Math.Max(width, height);
    var left = (400 - (width * scale)) / 2;
    var top = (400 - (height * scale)) / 2;
    var body = icon[(icon.IndexOf('>') + 1)..icon.LastIndexOf("</svg>", StringComparison.Ordinal)].Trim();
    var display = string.Create(CultureInfo.InvariantCulture,
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 400 400\">\n<g transform=\"translate({left:0.##} {top:0.##}) scale({scale:0.####})\">\n{body}\n</g>\n</svg>\n");
    File.WriteAllText(Path.Combine(Folder, item + "_observ.svg"), display);
}

Console.WriteLine($"{items.Length} item displays written to {Folder}");
