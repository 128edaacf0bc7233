namespace VelmoraSDK;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// Gets a house advert's pictures decoded off the main thread before its load is answered, so the frame that
/// first shows the advert only draws it. Headless runs (WaitForLoads) finish the decodes at once and answer in
/// the same call, so seeded replays see the same order of events.
/// </summary>
public static class HouseAdPictures
{
    /// <summary>Runs <paramref name="then"/> once every picture in <paramref name="names"/> is decoded.</summary>
    public static void WhenDecoded(Component owner, IReadOnlyList<string> names, Action then)
    {
        var sprites = UiSprites.For(owner.Host);
        List<(string Name, PictureDecoder Decoder)>? pending = null;
        foreach (var name in names)
        {
            if (sprites.IsDecoded(name) || sprites.StartDecode(name) is not { } decoder) continue;
            (pending ??= []).Add((name, decoder));
        }
        if (pending is null)
        {
            then();
            return;
        }
        if (owner.Host.WaitForLoads || owner.IsDestroyed)
        {
            Adopt(sprites, pending, finish: true);
            then();
            return;
        }
        owner.StartRoutine(Await(sprites, pending, then));
    }

    private static IEnumerator<object?> Await(UiSprites sprites, List<(string Name, PictureDecoder Decoder)> pending, Action then)
    {
        foreach (var (_, decoder) in pending)
            while (!decoder.IsDone) yield return null;
        Adopt(sprites, pending, finish: false);
        then();
    }

    private static void Adopt(UiSprites sprites, List<(string Name, PictureDecoder Decoder)> pending, bool finish)
    {
        foreach (var (name, decoder) in pending)
        {
            if (finish) decoder.Finish();
            sprites.Adopt(name, decoder);
        }
    }
}
