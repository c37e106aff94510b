// The game's namespaces follow its folders (src/Game/menu is ThrottleRidge.Game.Menu, and so on); these are the
// ones this project's files reach, seen by every file. The props' namespaces are used file by file.
global using ThrottleRidge.Game.Bike;
global using ThrottleRidge.Game.Bike.Sandbox;
global using ThrottleRidge.Game.GameUi;
global using ThrottleRidge.Game.Level;
global using ThrottleRidge.Game.Menu;
global using ThrottleRidge.Game.Profile;
global using ThrottleRidge.Game.Replay;
global using ThrottleRidge.Game.Scenes;
