// Frame cost of the game. With no argument: every level's scripted playthrough replayed headless.
HeadlessBenchmark.Run();
