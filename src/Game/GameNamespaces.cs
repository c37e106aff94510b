// The game's namespaces follow its folders (src/Game/menu is ThrottleRidge.Game.Menu, and so on); every file of
// this project sees the ones the game's code reaches everywhere. The props keep their own usings.
global using ThrottleRidge.Game.Bike;
global using ThrottleRidge.Game.Bike.Controls;
global using ThrottleRidge.Game.Bike.Looks;
global using ThrottleRidge.Game.GameUi;
global using ThrottleRidge.Game.Level;
global using ThrottleRidge.Game.Menu;
global using ThrottleRidge.Game.Profile;
global using ThrottleRidge.Game.Replay;
global using ThrottleRidge.Game.Rewards;
global using ThrottleRidge.Game.Run;
global using ThrottleRidge.Game.Services;
