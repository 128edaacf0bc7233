/*
 * Fills one row of the ranking from a RankingPlayerData. SetData picks one of two branches by
 * isMine, and both set the background, the texts and which of the flag and the hearts is visible,
 * so a row can be refilled for either kind of player. Whoever builds the row assigns its public
 * fields first; a field left null is skipped.
 */
namespace CoreUI;

using System.Globalization;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A row of the ranking list: the rank, a flag and a name; the player's row shows her hearts instead of a flag.</summary>
public sealed class RankingPlayerItem : Component
{
    /// <summary>The tint of an invented player's row.</summary>
    public static readonly Color OtherTint = new(255 / 255f, 250 / 255f, 237 / 255f, 1f);

    public Image? myBG;
    public Sprite? mineSp;
    public Sprite? otherSp;
    public TextLabel? indexTxt;
    public TextLabel? nameTxt;
    public Image? flag;
    public GameObject? flagGO;
    public GameObject? heartGO;
    public TextLabel? heartTxt;

    public void SetData(RankingPlayerData data)
    {
        if (data.isMine) SetMyPlayerData(data);
        else SetOtherPlayerData(data);
    }

    public void SetMyPlayerData(RankingPlayerData data)
    {
        SetBackground(mineSp, Color.White);
        SetTexts(data);
        flagGO?.SetActive(false);
        heartGO?.SetActive(true);
        if (heartTxt is not null) heartTxt.Text = (DataBaseManager.Instance?.GetUserHeart() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void SetOtherPlayerData(RankingPlayerData data)
    {
        SetBackground(otherSp, OtherTint);
        SetTexts(data);
        // Assigned even when null, so a refilled row does not keep the flag of its former player.
        if (flag is not null) flag.Sprite = data.flag;
        flagGO?.SetActive(true);
        heartGO?.SetActive(false);
    }

    /// <summary>
    /// A null sprite leaves the picture already there and changes only the tint.
    /// </summary>
    private void SetBackground(Sprite? sprite, Color tint)
    {
        if (myBG is null) return;
        if (sprite is not null) myBG.Sprite = sprite;
        myBG.Color = tint;
    }

    private void SetTexts(RankingPlayerData data)
    {
        if (indexTxt is not null) indexTxt.Text = "#" + data.rank.ToString(CultureInfo.InvariantCulture);
        if (nameTxt is not null) nameTxt.Text = data.name;
    }
}
