/*
 * Shows one pose as a button and plays it on a tap. Node builds the button tree and ties its parts
 * to the component; PoseTab then calls Init at each opening to refresh the lock badge and
 * selection mark. A tap plays an unlocked pose at once, while a locked one goes through a rewarded
 * advert first. Both paths end in PlayPose, which records the unlock and lets the tab move the
 * mark.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>One pose button of the pose tab: the pose's picture, a lock badge until its advert was watched, a selection mark.</summary>
public sealed class PoseItemController : Component
{
    /// <summary>Poses from this number on are locked until a rewarded advert was watched once.</summary>
    public const int FirstLockedPose = 2;

    /// <summary>
    /// Counts from 1: the tab keeps this button at items[id - 1].
    /// </summary>
    public int id;
    public bool backToIdle = true;
    public PoseTab? tab;
    public Button? myBtn;
    public GameObject? adsGO;
    public GameObject? selectedGO;

    /// <summary>The declared button for pose <paramref name="poseId"/> at <paramref name="position"/> below the tab's top edge.</summary>
    public static UiNode Node(PoseTab tab, int poseId, Vector2 position, UiSprites sprites)
    {
        var theme = UiTheme.Current;
        var item = new PoseItemController { id = poseId, tab = tab };
        var size = new Vector2(PoseTab.ItemSize, PoseTab.ItemSize);
        var thumbnail = theme.Picture(null, preserveAspect: true);
        UIManager.Instance?.LoadImageResources(thumbnail, PicturePaths.PoseThumbnail(poseId), null);
        var node = new UiNode("Pose" + poseId)
        {
            Anchor = Anchors.Top, Size = size, Position = position,
            Image = theme.PictureOr(sprites.Get(SpriteNames.PoseSlot), theme.Palette.Card, takesTaps: true),
            Button = item.myBtn = theme.HoverButton(),
            Children =
            {
                new UiNode("thumbnailImg") { Anchor = Anchors.Stretch, Size = (-20, -20), Image = thumbnail },
                new UiNode("selectedGO")
                {
                    Anchor = Anchors.Stretch, Active = false,
                    Image = theme.PictureOr(sprites.Get(SpriteNames.PoseSelected), theme.Palette.Accent.WithAlpha(0.35f)),
                    Out = go => item.selectedGO = go,
                },
                new UiNode("adsGO")
                {
                    Anchor = Anchors.TopRight, Pivot = Pivots.TopRight, Size = (70, 46), Position = (0, 0), Active = false,
                    Image = theme.PictureOr(sprites.Get(SpriteNames.BadgeAd), theme.Palette.Accent, preserveAspect: true),
                    Out = go => item.adsGO = go,
                },
            },
        }.Add(item);
        item.myBtn.OnClick.AddListener(item.OnClickMyBtn);
        return node;
    }

    /// <summary>
    /// The badge's active flag is itself the lock state, so a button whose badge is hidden or
    /// absent counts as unlocked.
    /// </summary>
    private bool IsLocked => adsGO is { ActiveSelf: true };

    public void Init(int _id)
    {
        id = _id;
        // Pose 1 skips the lookup; with no database, poses from FirstLockedPose on show as locked.
        var locked = id >= FirstLockedPose && !(DataBaseManager.Instance?.GetUnlockedPose(id) ?? false);
        adsGO?.SetActive(locked);
        // The tab's currentPoseId starts at 0, which matches no button, so no mark shows until a
        // pose has been played.
        if (tab is not null && id == tab.currentPoseId) ShowSelected();
        else HideSelected();
        myBtn?.GameObject.SetActive(true);
    }

    public void ShowSelected() => selectedGO?.SetActive(true);

    public void HideSelected() => selectedGO?.SetActive(false);

    public void OnClickMyBtn()
    {
        if (!IsLocked)
        {
            PlayPose();
            return;
        }
        MediationManager.Instance?.ShowRewarded(success =>
        {
            // The answer can arrive after this component is destroyed. A failed advert leaves the
            // badge up, so the next tap offers one again.
            if (!success || IsDestroyed) return;
            adsGO?.SetActive(false);
            PlayPose();
        });
    }

    private void PlayPose()
    {
        UIManager.Instance?.ChangeAnimation(id, backToIdle, isLoop: false);
        // Runs on each play, not just after an advert; the stored unlock is what keeps the badge
        // hidden at the next Init.
        DataBaseManager.Instance?.SetUnlockedPose(id);
        // The tab ignores the id it already holds, so replaying the selected pose leaves the mark
        // alone.
        tab?.UpdateSelected(id);
    }
}
