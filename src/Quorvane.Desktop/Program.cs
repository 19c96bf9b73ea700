// The window arrives with the desktop renderer; until then the game runs headless for a moment and exits.
using Quorvane;
using Quorvane.Host;

var host = new HostRuntime(HostServices.Headless());
QuorvaneGame.Install(host, GameContent.Silent());
host.LoadScene(QuorvaneGame.FirstScene);
for (var i = 0; i < 60; i++) host.Step(1f / 60f);
host.Shutdown();
