/*
 * Checks that the banner strip at the bottom of the canvas leaves the play screen's visible
 * buttons free, and that the host's theme takes the game's palette.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>What the game hands the host for the ads the platform draws on its own.</summary>
public sealed class HostLookTests
{
    [Fact]
    public void The_banner_the_host_draws_covers_no_button_of_play_and_wears_the_games_colours()
    {
        using var game = new TestGame().StartGameScene();
        var bannerTop = Canvas.ReferenceHeight - game.Host.Services.Ads.Settings.BannerHeight;

        var shown = game.Scene.FindAll<ButtonWidget>().Where(b => b.Object.ShownInTree).ToList();
        Assert.NotEmpty(shown);
        // A button's lower edge, y plus height, may touch the banner's top but not pass it.
        Assert.All(shown, b => Assert.True(b.Object.Get<UiBox>()!.Rect.y + b.Object.Get<UiBox>()!.Rect.height <= bannerTop, b.Object.Name));
        Assert.Equal(Palette.Accent, game.Host.Theme.Accent);
        Assert.Equal(Palette.Card, game.Host.Theme.Card);
    }
}
