#:property TreatWarningsAsErrors=false
#:property EnableNETAnalyzers=false
#:include DrawingKit.cs

// Stage 2's drawing families: the number box's wheels and each item's display picture, which is its inventory icon
// drawn large. Run from the repository's root: dotnet run tools/pictures/s02.cs
var folder = Path.Combine("src", "Game", "stages", "s02", "pictures");
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"No folder {folder}: run this from the repository's root.");
    return 1;
}

// The number box's wheels: steel housings round white drums, with hazard-yellow pointers.
var steelWheel = new WheelLook("#7D8B99", "#2C3540", "#A9B6C2", "#5A6775", "#F4F6F5", "#2C3540", "#E8B931", "#A9B6C2");
for (var digit = 0; digit < 10; digit++)
{
    Write($"s2_wheel_{digit}", Wheel.Draw(digit, steelWheel));
}

string[] items =
[
    "s2_boskey_1", "s2_helmet", "s2_machin_key", "s2_memorycard", "s2_phone_1", "s2_phone_2", "s2_phone_3",
    "s2_pincers", "s2_sponge", "s2_usim",
];
foreach (var item in items)
{
    Write(item + "_observ", ItemDisplay.Enlarge(File.ReadAllText(Path.Combine(folder, item + ".svg"))));
}

return 0;

void Write(string name, string svg) => File.WriteAllText(Path.Combine(folder, name + ".svg"), svg);
