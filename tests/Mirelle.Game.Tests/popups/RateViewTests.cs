/*
 * Checks what the rating dialog saves, logs and passes to the device's URL opener. A test starts a
 * home game through ReturningPlayer.Start, swaps in a RecordingOpener that lists addresses instead
 * of opening them, and sets the store page before the dialog or the review flow runs. Two tests
 * tap the dialog's buttons and wait for it to settle; the last calls the review flow directly with
 * the network switched off.
 */
namespace Mirelle.Game.Tests.popups;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Device;
using Mirelle.Game.Tests.foundation;
using VelmoraSDK;
using static ReturningPlayer;

/// <summary>The rating invitation: shown once ever, and its yes button leading to the store page when one is set.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class RateViewTests : IDisposable
{
    /// <summary>
    /// IsSkipResumeAds is static and opening a store page sets it, so it is cleared after each test
    /// or it would leak into the next one.
    /// </summary>
    public void Dispose() => MediationManager.IsSkipResumeAds = false;

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    [Fact]
    public void ShowingTheInvitationSavesItAtOnceAndDecliningOnlyCloses()
    {
        using var game = Start();
        var opener = new RecordingOpener();
        game.Game.Host.Device.UrlOpener = opener;
        InAppReview.For(game.Game.Host).storePageUrl = "https://example.org/mirelle";
        game.Ui.SpawnRateView();
        game.Seconds(Settle);
        // Read before a button is tapped, so the saving must come from showing the dialog and not
        // from the answer.
        Assert.True(game.Db.GetRateViewStatus());

        game.Tap(game.Ui.rateView!.btnNo!);
        game.Seconds(Settle);

        Assert.False(Shown(game.Ui.rateView));
        Assert.Empty(opener.Opened);
    }

    /// <summary>
    /// Columns are the page set, the address expected to be opened (null for none) and how the log
    /// line starts. A file address is a well-formed URL but no web page, so it ends like plain
    /// text.
    /// </summary>
    public static TheoryData<string?, string?, string> StorePages => new()
    {
        { "https://example.org/mirelle", "https://example.org/mirelle", InAppReview.OpeningStorePage },
        { null, null, InAppReview.NoStorePage },
        { "file:///etc/passwd", null, InAppReview.NotAWebPage },
        { "not a url", null, InAppReview.NotAWebPage },
    };

    [Theory]
    [MemberData(nameof(StorePages))]
    public void YesOpensTheStorePageOnlyWhenAWebPageIsSet(string? page, string? opened, string logged)
    {
        using var game = Start();
        var opener = new RecordingOpener();
        game.Game.Host.Device.UrlOpener = opener;
        InAppReview.For(game.Game.Host).storePageUrl = page;
        game.Ui.SpawnRateView();
        game.Seconds(Settle);
        // Capture starts once the dialog is up, so the single matching line must come from the tap
        // or what follows it.
        using var log = new LogCapture();

        game.Tap(game.Ui.rateView!.btnYes!);
        game.Seconds(Settle);

        Assert.False(Shown(game.Ui.rateView));
        Assert.Equal(opened is null ? [] : [opened], opener.Opened);
        // Compared both ways: the flag must be set when a page opened and stay clear when none
        // did.
        Assert.Equal(opened is not null, MediationManager.IsSkipResumeAds);
        Assert.Single(log.Lines, l => l.Text.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutANetworkTheStorePageIsNotOpenedAndAWarningSaysWhy()
    {
        using var game = Start();
        var opener = new RecordingOpener();
        game.Game.Host.Device.UrlOpener = opener;
        var review = InAppReview.For(game.Game.Host);
        review.storePageUrl = "https://example.org/mirelle";
        game.Game.Host.Device.NetworkOverride = false;
        using var log = new LogCapture();

        // The address is the one that opens in the yes test, so the missing network is what has to
        // stop it here.
        review.RequestReviewFlow();

        Assert.Empty(opener.Opened);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text == InAppReview.NoNetworkWarning);
    }
}
