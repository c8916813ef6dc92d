using CoinTap;
using Engine.Raylib;

// --headless runs without a window; --frames N, --screenshot FILE and the other options of HostCommandLine apply.
var window = new GameWindow { Title = GameSetup.ProductName, Orientation = WindowOrientation.Portrait, ShortSide = 540, LongSide = 960 };
return GameHost.Run(args, GameSetup.Register, PlayScene.BuildIndex, window);
