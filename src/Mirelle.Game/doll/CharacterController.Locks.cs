namespace SimpleDoll;

using DataCore;
using Mirelle.Engine.Core;
using SimpleDoll.Tool;

public sealed partial class CharacterController
{
    /// <summary>
    /// A random look that keeps the categories in <paramref name="lockedCategories"/> as they are: the same
    /// draw as <see cref="RandomAllItem()"/>, then the locked slots put back, then the clothing rules with the
    /// locked slots left alone. Nothing locked is exactly <see cref="RandomAllItem()"/>.
    /// </summary>
    public void RandomAllItem(IReadOnlyCollection<string> lockedCategories)
    {
        if (lockedCategories.Count == 0)
        {
            RandomAllItem();
            return;
        }
        try
        {
            var kept = KeptSlots(lockedCategories);
            var before = Padded(combinedSkins, RANDOM_LOOK_SIZE);
            var look = DrawRandomLook(Host.Random, out var r);
            foreach (var slot in kept)
                if (slot <= look.Count) look[slot - 1] = before[slot - 1];
            test = look;
            combinedSkins = look.ToArray();
            ApplyShuffleRules(kept, r);
            OnChangeSkin();
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: random look with locks failed: {e.Message}");
        }
    }

    /// <summary>The exact colour of a hair half, or null when it wears a catalogue swatch.</summary>
    public Color? GetExactHairColor(bool upper)
    {
        Color? found = null;
        foreach (var entry in combinedSkins)
            if (ExactHairColor.TryRead(entry, out var isUpper, out var c) && isUpper == upper) found = c;
        return found;
    }

    /// <summary>Tints a hair half in <paramref name="color"/>, or back to its swatch when null.</summary>
    public void SetExactHairColor(bool upper, Color? color)
    {
        try
        {
            ClearExactHairColor(upper);
            if (color is { } c)
            {
                EnsureSlots(ExactHairColor.Slot(upper));
                SetEntry(ExactHairColor.Slot(upper), ExactHairColor.Entry(upper, c));
            }
            OnChangeSkin();
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: could not set the hair colour: {e.Message}");
        }
    }

    // A swatch picked for a half replaces its exact colour; a look without one is left as it is.
    private void ClearExactHairColor(bool upper)
    {
        for (var i = 0; i < combinedSkins.Length; i++)
            if (ExactHairColor.TryRead(combinedSkins[i], out var isUpper, out _) && isUpper == upper) combinedSkins[i] = CONFIG.DEFAULT_NAME;
    }

    private static HashSet<int> KeptSlots(IReadOnlyCollection<string> lockedCategories)
    {
        var kept = new HashSet<int>();
        foreach (var name in lockedCategories)
        {
            int n;
            try { n = CategoryData.SlotNumber(name); }
            catch (Exception) { continue; }
            if (n < 1 || n > RANDOM_LOOK_SIZE) continue;
            kept.Add(n);
            if (n != HAIR_COLOR) continue;
            kept.Add(HAIR_UP);
            kept.Add(HAIR_DOWN);
            kept.Add(ExactHairColor.HAIR_UP_EXACT);
            kept.Add(ExactHairColor.HAIR_DOWN_EXACT);
        }
        return kept;
    }

    // The clothing rules of a random look, never writing a locked slot: a kept dress clears the unlocked
    // tops and bottoms; otherwise a kept skirt or pants decides the other (a kept empty one leaves the
    // other as drawn), else the draw r does.
    private void ApplyShuffleRules(HashSet<int> kept, int r)
    {
        bool Free(int slot) => !kept.Contains(slot);
        bool Worn(int slot) => Entry(slot) != CONFIG.DEFAULT_NAME;

        if (Worn(DRESS))
        {
            for (var s = TSHIRT; s <= PANT; s++)
                if (Free(s)) SetEntry(s, CONFIG.DEFAULT_NAME);
            return;
        }
        if (!Free(SKIRT) && !Free(PANT)) return;
        if (!Free(SKIRT))
        {
            if (Worn(SKIRT)) SetEntry(PANT, CONFIG.DEFAULT_NAME);
            return;
        }
        if (!Free(PANT))
        {
            if (Worn(PANT)) SetEntry(SKIRT, CONFIG.DEFAULT_NAME);
            return;
        }
        if (r >= SkirtKeptBelow) SetEntry(SKIRT, CONFIG.DEFAULT_NAME);
        else if (Worn(SKIRT) && Free(PANT)) SetEntry(PANT, CONFIG.DEFAULT_NAME);
    }

    private static string[] Padded(string[] look, int length)
    {
        var padded = Enumerable.Repeat(CONFIG.DEFAULT_NAME, Math.Max(length, look.Length)).ToArray();
        for (var i = 0; i < look.Length; i++) padded[i] = look[i] ?? CONFIG.DEFAULT_NAME;
        return padded;
    }
}
