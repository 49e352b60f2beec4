using AudioSynth;

// Writes the game's music and sound effects; run from the repository root, or name the audio folder.
const int sampleRate = 22050;
var folder = Path.GetFullPath(args.Length > 0 ? args[0] : Path.Combine("assets", "Audio"));
if (args.Length > 1 || (args.Length == 1 && args[0] is "-h" or "--help"))
{
    Console.Error.WriteLine("usage: audiosynth [audio folder]   (default: assets/Audio)");
    return 2;
}

var music = Path.Combine(folder, "Music", "Terminal.wav");
WavFile.Write(music, MusicComposer.Compose(sampleRate));
Console.WriteLine(music);
foreach (var (name, sound) in EffectsComposer.ComposeAll(sampleRate))
{
    var path = Path.Combine(folder, "Sounds", name + ".wav");
    WavFile.Write(path, sound);
    Console.WriteLine(path);
}
return 0;
