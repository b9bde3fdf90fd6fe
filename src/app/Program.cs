/*
 * Plays from the title scene and passes on Launcher's exit code.
 */
using Tavren.App;

return Launcher.Run(Wiring.FirstScene, isDevelopmentRun: false);
